/*
 * Shows for the Construction mode only and passes its buttons to the player. Use sends one command
 * on press and another on release, which is what lets it be held.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>Construction mode's buttons: Use (held to renovate), leave the mode, and jump.</summary>
public sealed class UiConstructionButtonsViewHud : UiHudButtonSetView
{
    public SceneObject? HideConstructionModeButton { get; set; }

    public SceneObject? JumpButton { get; set; }

    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.Construction;

    protected override void BindButtons()
    {
        if (UseButton is not null) UseButton.PressCallback = pressed => PressCommand(pressed, HudCommand.UsePressed, HudCommand.UseReleased);
        // A click has no release, so only the pressed state is sent for leaving the mode.
        HudButtons.OnClick(HideConstructionModeButton, () => Player?.PressControlButton(HudControlButton.ConstructionModeDisable, true));
        HudButtons.OnClick(JumpButton, () => Player?.Jump());
    }
}
