/*
 * Serves three modes with one set of buttons. SetMode first lets the base class show or hide the
 * set, then adjusts the aim button. The bindings made in BindButtons send commands for using,
 * reloading, attacking and aiming, and call the player directly to jump or pick up.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>The fire-weapon set; its aim button shows only for the modes with manual aim.</summary>
public sealed class UiWeaponViewHud : UiHudButtonSetView
{
    public SceneObject? AimButton { get; set; }

    public SceneObject? ReloadButton { get; set; }

    public SceneObject? AttackButton { get; set; }

    public SceneObject? AttackRightButton { get; set; }

    public SceneObject? JumpButton { get; set; }

    public SceneObject? GetItemFromGroundButton { get; set; }

    /// <summary>
    /// A mode missing from this list hides the whole set, so a new fire-weapon mode has to be added
    /// here, and in SetMode as well if it allows manual aim.
    /// </summary>
    public override bool IsShownFor(PlayerHudButtonsMode mode) =>
        mode is PlayerHudButtonsMode.FireWeapon or PlayerHudButtonsMode.FireWeaponWithAim or PlayerHudButtonsMode.FireWeaponAim;

    public override void SetMode(PlayerHudButtonsMode mode)
    {
        base.SetMode(mode);
        // Set on every mode change, because moving from FireWeapon to FireWeaponWithAim keeps the
        // set shown and only the aim button differs.
        AimButton?.SetActive(mode is PlayerHudButtonsMode.FireWeaponWithAim or PlayerHudButtonsMode.FireWeaponAim);
    }

    protected override void BindButtons()
    {
        if (UseButton is not null) UseButton.PressCallback = pressed => PressCommand(pressed, HudCommand.UsePressed, HudCommand.UseReleased);
        HudButtons.OnClick(ReloadButton, () => Dispatch(HudCommand.Reload));
        // Both attack buttons send the same press and release commands, so holding either one
        // holds the action.
        HudButtons.OnPress(AttackButton, pressed => PressCommand(pressed, HudCommand.ActionPressed, HudCommand.ActionReleased));
        HudButtons.OnPress(AttackRightButton, pressed => PressCommand(pressed, HudCommand.ActionPressed, HudCommand.ActionReleased));
        HudButtons.OnClick(AimButton, () => Dispatch(HudCommand.AimToggle));
        HudButtons.OnClick(JumpButton, () => Player?.Jump());
        HudButtons.OnClick(GetItemFromGroundButton, () => Player?.PickUpNearestItem());
    }
}
