using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>One item-specific set of HUD control buttons; it shows itself for its own button modes and hides otherwise.</summary>
public abstract class UiHudButtonSetView : UiBaseWidgetView
{
    public UiUseButtonView? UseButton { get; set; }

    public UiThrowButtonView? ThrowButton { get; set; }

    /// <summary>The pick-up button's icon view, on the sets that have the button; it shows and hides itself.</summary>
    public UiPickUpItemFromTheGroundView? PickUpItemView { get; set; }

    protected static IHudPlayer? Player => HudLinks.Player;

    public abstract bool IsShownFor(PlayerHudButtonsMode mode);

    public virtual void SetMode(PlayerHudButtonsMode mode) => HudViewVisibility.Set(this, IsShownFor(mode));

    protected override void OnPostInit()
    {
        UseButton?.Init(this);
        ThrowButton?.Init(this);
        PickUpItemView?.Init(this);
        BindButtons();
    }

    protected abstract void BindButtons();

    protected override void OnShow()
    {
        UseButton?.Show();
        ThrowButton?.Show();
    }

    protected override void OnHide()
    {
        UseButton?.Hide();
        ThrowButton?.Hide();
    }

    protected static void PressControl(HudControlButton button, bool pressed) => Player?.PressControlButton(button, pressed);

    protected static void Dispatch(HudCommand command) => Player?.DispatchCommand(command);

    protected static void PressCommand(bool pressed, HudCommand onPress, HudCommand onRelease) => Dispatch(pressed ? onPress : onRelease);
}
