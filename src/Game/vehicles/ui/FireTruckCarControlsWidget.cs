/*
 * Connects the fire truck's buttons to input proxies. The base widget's proxy, chosen by ProxyId,
 * serves the water gun, while the beacons prefer a second proxy handed in through
 * TakeLightingProxy. That second proxy is dropped when the widget is hidden, so it has to be
 * handed in again for the next showing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The fire truck's buttons: the fireman job, the beacons, the water gun's switch and its four aiming buttons.</summary>
public sealed class FireTruckCarControlsWidget : CarControlWidget
{
    private ICarInputProxy? lighting;

    public SceneObject? _activateJobButton { get; set; }
    public SceneObject? _emergencyLightingButton { get; set; }
    public SceneObject? _waterGunSwitch { get; set; }
    public SceneObject? _waterGunTurnLeft { get; set; }
    public SceneObject? _waterGunTurnRight { get; set; }
    public SceneObject? _waterGunTurnUp { get; set; }
    public SceneObject? _waterGunTurnDown { get; set; }

    protected override string ProxyId => WaterGunCarInputProxyLogicComponent.ID;

    /// <summary>The beacons have their own proxy; without it the button's click goes to the gun's, which ignores it.</summary>
    public void TakeLightingProxy(ICarInputProxy proxy)
    {
        // A proxy with another id is ignored and leaves the current one in place, so a caller may
        // offer proxies without sorting them first.
        if (string.Equals(proxy.GetId(), EmergencyLightingProxyLogicComponent.ID, StringComparison.Ordinal)) lighting = proxy;
    }

    protected override void OnPostInit()
    {
        HudButtons.OnClick(_activateJobButton, WaterGunCarInputProxyLogicComponent.PostJobSwitch);
        // The proxy is chosen at the moment of the click, so one handed in after this binding is
        // still used. With neither proxy present the click does nothing.
        HudButtons.OnClick(_emergencyLightingButton, () =>
            (lighting ?? Proxy)?.OnUiEvent(UiPlayerCarControlPanel.UI_CAR_CONTROL_BUTTON_CLICKED, PlayerCarInputButtonType.EmergencyLightningSwitch));
        BindClick(_waterGunSwitch, PlayerCarInputButtonType.WaterGunSwitch);
        BindHeld(_waterGunTurnLeft, PlayerCarInputButtonType.WaterGunTurnLeft);
        BindHeld(_waterGunTurnRight, PlayerCarInputButtonType.WaterGunTurnRight);
        BindHeld(_waterGunTurnUp, PlayerCarInputButtonType.WaterGunTurnUp);
        BindHeld(_waterGunTurnDown, PlayerCarInputButtonType.WaterGunTurnDown);
    }

    /// <summary>
    /// Keeps a later showing from sending beacon clicks to the proxy of an earlier one.
    /// </summary>
    protected override void OnHidden() => lighting = null;
}
