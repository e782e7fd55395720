/*
 * Shows for the MovableObject mode only. Throw and Use forward both press and release as control
 * buttons, so they can be held.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

public sealed class UiMovableObjectViewHud : UiHudButtonSetView
{
    public SceneObject? JumpButton { get; set; }

    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.MovableObject;

    protected override void BindButtons()
    {
        if (ThrowButton is not null) ThrowButton.PressCallback = pressed => PressControl(HudControlButton.Throw, pressed);
        if (UseButton is not null) UseButton.PressCallback = pressed => PressControl(HudControlButton.Use, pressed);
        // Jump is bound to a click, so it sends a press and no release.
        HudButtons.OnClick(JumpButton, () => PressControl(HudControlButton.Jump, true));
    }
}
