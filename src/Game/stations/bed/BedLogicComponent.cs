/*
 * Lets the player sleep at a bed. The start of an interaction opens the sleep dialog with this
 * component as a parameter, which gives the dialog access to Sleep. Sleep then skips the clock
 * ahead, adds energy, publishes a forced time update and logs the result.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.Bed;

/// <summary>A bed: a tap opens the sleep dialog; sleeping skips whole hours and restores energy.</summary>
public sealed class BedLogicComponent : EntityLogicComponent
{
    public const string ControllerParameter = "controller";
    /// <summary>
    /// Eight hours ask for 80 energy; the logged end value is read back from the stat after adding.
    /// </summary>
    public const float EnergyPerHour = 10f;

    /// <summary>Where the energy comes from; the current player's vitals when not set.</summary>
    public Func<PlayerStat?> Energy { get; set; } = static () => PlayerGlobalEntityLink.Current?.Model.StatsHub.Vitals.Energy;

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        DisplayManager.Instance?.ShowDialog(UiSleepOnBedView.TemplateName, UiParams.With(ControllerParameter, this));
    }

    public void Sleep(int hours)
    {
        var clock = GameTimeController.Instance;
        // Read before the skip, since the log line shows both times.
        string before = ClockText(clock);
        clock?.SkipHours(hours);
        // Resolved at each sleep, so the default follows the current player; with no player it is
        // null and only the clock moves.
        var energy = Energy();
        float from = energy?.Value ?? 0f;
        energy?.Add(hours * EnergyPerHour);
        // Published after the clock and energy have changed, so listeners read the new values.
        EventBus.Instance.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Slept {0} h: {1} -> {2}, energy {3:0.#} -> {4:0.#}",
            hours, before, ClockText(clock), from, energy?.Value ?? 0f));
    }

    private static string ClockText(GameTimeController? clock) =>
        clock is null ? "--:--" : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", clock.GetHour(), clock.GetMinute());
}
