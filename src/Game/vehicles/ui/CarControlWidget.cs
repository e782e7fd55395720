using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// A driving widget that belongs to one input proxy: it shows itself when the panel hands it that proxy and sends
/// its buttons to it; hidden, it forgets the proxy, so it never talks to one of an earlier connection.
/// </summary>
public abstract class CarControlWidget : UiBaseWidgetView
{
    protected abstract string ProxyId { get; }

    public ICarInputProxy? Proxy { get; private set; }

    public void TakeProxy(ICarInputProxy proxy)
    {
        if (!string.Equals(proxy.GetId(), ProxyId, StringComparison.Ordinal)) return;
        Proxy = proxy;
        Show();
    }

    protected override void OnHide()
    {
        Proxy = null;
        OnHidden();
    }

    protected virtual void OnHidden() { }

    protected void Send(string eventName, PlayerCarInputButtonType type) => Proxy?.OnUiEvent(eventName, type);

    /// <summary>A held button: down on press, up on release.</summary>
    protected void BindHeld(SceneObject? button, PlayerCarInputButtonType type) =>
        HudButtons.OnPress(button, pressed => Send(pressed ? UiPlayerCarControlPanel.UI_CAR_CONTROL_BUTTON_DOWN : UiPlayerCarControlPanel.UI_CAR_CONTROL_BUTTON_UP, type));

    /// <summary>A tapped button: one click event.</summary>
    protected void BindClick(SceneObject? button, PlayerCarInputButtonType type) =>
        HudButtons.OnClick(button, () => Send(UiPlayerCarControlPanel.UI_CAR_CONTROL_BUTTON_CLICKED, type));
}
