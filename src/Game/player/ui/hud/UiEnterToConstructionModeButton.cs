/*
 * Gives the shared construction-mode button its control: a click presses ConstructionModeEnable.
 */
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Hud;

public sealed class UiEnterToConstructionModeButton : UiConstructionModeButton
{
    protected override HudControlButton ControlButton => HudControlButton.ConstructionModeEnable;
}
