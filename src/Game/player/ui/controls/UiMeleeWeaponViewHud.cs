/*
 * Shows for the MeleeWeapon mode only. Attack and Use are sent as pairs of press and release
 * commands, while jumping and picking up are single calls on the player.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

public sealed class UiMeleeWeaponViewHud : UiHudButtonSetView
{
    public SceneObject? AttackButton { get; set; }

    public SceneObject? AttackRightButton { get; set; }

    public SceneObject? JumpButton { get; set; }

    public SceneObject? PickUpItemButton { get; set; }

    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.MeleeWeapon;

    protected override void BindButtons()
    {
        if (UseButton is not null) UseButton.PressCallback = pressed => PressCommand(pressed, HudCommand.UsePressed, HudCommand.UseReleased);
        // The two attack buttons send the same pair of commands, so the player cannot tell which
        // one was used. A change to one binding normally belongs in the other too.
        HudButtons.OnPress(AttackButton, pressed => PressCommand(pressed, HudCommand.ActionPressed, HudCommand.ActionReleased));
        HudButtons.OnPress(AttackRightButton, pressed => PressCommand(pressed, HudCommand.ActionPressed, HudCommand.ActionReleased));
        HudButtons.OnClick(JumpButton, () => Player?.Jump());
        HudButtons.OnClick(PickUpItemButton, () => Player?.PickUpNearestItem());
    }
}
