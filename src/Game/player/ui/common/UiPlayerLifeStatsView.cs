/*
 * Ties four stat bars to the current player's health, hunger, thirst and energy. The binding
 * happens once, in OnPostInit, and a bar left unset is skipped.
 */
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>Health, hunger, thirst and energy (shown as sleep).</summary>
public sealed class UiPlayerLifeStatsView : UiBaseWidgetView
{
    public UiChangingStatView? HealthView { get; set; }

    public UiChangingStatView? HungerView { get; set; }

    public UiChangingStatView? ThirstView { get; set; }

    public UiChangingStatView? SleepView { get; set; }

    protected override void OnPostInit()
    {
        // Without a player the bars are still initialised, but they stay unbound because
        // OnPostInit is the only place that binds them.
        if (HudLinks.Player is { } player)
        {
            HealthView?.Bind(player.Health);
            HungerView?.Bind(player.Hunger);
            ThirstView?.Bind(player.Thirst);
            SleepView?.Bind(player.Energy);
        }
        HealthView?.Init(this);
        HungerView?.Init(this);
        ThirstView?.Init(this);
        SleepView?.Init(this);
    }
}
