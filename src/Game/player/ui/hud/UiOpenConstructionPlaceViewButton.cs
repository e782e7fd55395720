/*
 * Gives the shared construction-mode button its control: a click presses
 * ShowConstructionPlaceView.
 */
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Hud;

public sealed class UiOpenConstructionPlaceViewButton : UiConstructionModeButton
{
    protected override HudControlButton ControlButton => HudControlButton.ShowConstructionPlaceView;
}
