using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>
/// A part of the HUD that the mode shows and hides and whose content another subsystem puts under it
/// (mini-map, quick slots, construction bar, furniture-move view, craft progress).
/// </summary>
public sealed class UiHudSectionView : UiBaseWidgetView
{
}
