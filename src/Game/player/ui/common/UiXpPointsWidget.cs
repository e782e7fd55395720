/*
 * Polls the player's free skill points on each tick and writes the label only when the number
 * differs from the last one shown.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The free skill points, compared each frame and relabelled only when they change.</summary>
public sealed class UiXpPointsWidget : UiBaseWidgetView
{
    /// <summary>
    /// Starts at int.MinValue so that the first Refresh writes the label even when the count is 0.
    /// </summary>
    private int shownPoints = int.MinValue;

    public UiLabel? XpPointsLabel { get; set; }

    protected override void OnPostInit() => Refresh();

    protected override void OnTick(float deltaTime) => Refresh();

    private void Refresh()
    {
        int points = HudLinks.Player?.FreeSkillPoints ?? 0;
        if (points == shownPoints) return;
        shownPoints = points;
        if (XpPointsLabel is not null) XpPointsLabel.Text = points.ToString(CultureInfo.InvariantCulture);
    }
}
