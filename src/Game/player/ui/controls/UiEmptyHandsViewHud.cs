/*
 * Shows for the EmptyHands mode only. Use and Jump go to the player as control buttons, while
 * picking up calls the player directly.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

public sealed class UiEmptyHandsViewHud : UiHudButtonSetView
{
    public SceneObject? JumpButton { get; set; }

    /// <summary>The pick-up-from-ground button; it works by itself.</summary>
    public SceneObject? PickUpItemButton { get; set; }

    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.EmptyHands;

    protected override void BindButtons()
    {
        // Both press and release are forwarded, so the player sees how long Use is held.
        if (UseButton is not null) UseButton.PressCallback = pressed => PressControl(HudControlButton.Use, pressed);
        HudButtons.OnClick(JumpButton, () => PressControl(HudControlButton.Jump, true));
        HudButtons.OnClick(PickUpItemButton, () => Player?.PickUpNearestItem());
    }
}
