/*
 * Paints the car's transmission state and gear, and sends taps on the three letters to the input
 * buttons of the basic car proxy. OnInit binds the taps and finds the physics and engine
 * components under the car entity. From then on each tick calls Refresh, which reads both
 * components and compares them with the values shown last. A tap therefore lights nothing itself:
 * the letter changes once the physics component reports the new state.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>R N D: taps choose the transmission through the basic drive proxy; the lit letter and the gear show what the car is in.</summary>
public sealed class UiCarGearSwitchView : CarControlWidget
{
    /// <summary>
    /// Indexed by gear + 1, so reverse (-1) is the first entry and neutral (0) the second. Keep
    /// that order when adding gears.
    /// </summary>
    private static readonly string[] GearTexts = ["R", "N", "1", "2", "3", "4", "5", "6", "7", "8"];

    private SimpleCarPhysicsLogicComponent? physics;
    private SimpleCarEngineLogicComponent? engine;
    /// <summary>
    /// The last painted state and gear; Refresh touches the widgets only when a reading differs
    /// from them.
    /// </summary>
    private TransmissionState shownState = (TransmissionState)(-1);
    private int shownGear = int.MinValue;

    public ButtonController? _transmissionReverseButton { get; set; }
    public ButtonController? _transmissionNeutralButton { get; set; }
    public ButtonController? _transmissionDriveButton { get; set; }
    public SceneObject? _transmissionSelector { get; set; }
    public UiLabel? _currentGearLabel { get; set; }
    public Color SelectedColor { get; set; } = new(1f, 0.78f, 0.25f, 0.9f);
    public Color IdleColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    protected override string ProxyId => BasicCarCarInputProxyLogicComponent.ID;

    protected override void OnInit(UiParams? parameters)
    {
        BindClick(_transmissionReverseButton?.SceneObject, PlayerCarInputButtonType.TransmissionStateReverse);
        BindClick(_transmissionNeutralButton?.SceneObject, PlayerCarInputButtonType.TransmissionStateNeutral);
        BindClick(_transmissionDriveButton?.SceneObject, PlayerCarInputButtonType.TransmissionStateDrive);
        // A missing parameter or a value that is not an EntityController leaves the car null, and
        // Refresh then falls back to neutral and gear 0.
        var car = parameters is not null && parameters.TryGetValue(PlayerCarControlLogicComponent.CarEntityParameter, out var value) ? value as EntityController : null;
        physics = car?.GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true);
        engine = car?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        Refresh();
    }

    protected override void OnTick(float deltaTime) => Refresh();

    public TransmissionState ShownState => shownState;

    public void Refresh()
    {
        var state = physics?.GetTransmissionState() ?? TransmissionState.Neutral;
        if (state != shownState)
        {
            shownState = state;
            _transmissionReverseButton?.SetBackgroundColor(state == TransmissionState.Reverse ? SelectedColor : IdleColor);
            _transmissionNeutralButton?.SetBackgroundColor(state == TransmissionState.Neutral ? SelectedColor : IdleColor);
            _transmissionDriveButton?.SetBackgroundColor(state == TransmissionState.Drive ? SelectedColor : IdleColor);
            var lit = state switch
            {
                TransmissionState.Reverse => _transmissionReverseButton,
                TransmissionState.Drive => _transmissionDriveButton,
                _ => _transmissionNeutralButton,
            };
            // The local position is copied as it is, so the selector lands on the lit button only
            // when both are placed in the same parent space.
            if (_transmissionSelector is not null && lit is not null) _transmissionSelector.Transform.LocalPosition = lit.Transform.LocalPosition;
        }
        int gear = engine?.GetGear() ?? 0;
        // Anything added below this return runs only on a gear change.
        if (gear == shownGear) return;
        shownGear = gear;
        // Gear -1 gives index 0, "R"; gear 3 gives index 4, "3"; gear 12 would give 13 and is
        // clamped to 9, "8".
        if (_currentGearLabel is not null) _currentGearLabel.Text = GearTexts[Math.Clamp(gear + 1, 0, GearTexts.Length - 1)];
    }
}
