/*
 * Starts, stops and restarts the count kept in LifetimeDataComponent, by events or direct calls.
 * Nothing ticks here: expiry is checked only in OnOfflineTime.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Lifetime;

/// <summary>Counts wall-clock minutes from a start; tested when the scene's entities get their offline time on restore.</summary>
public sealed class LifetimeLogicComponent : EntityLogicComponent
{
    public const string START_LIFETIME = "start_lifetime";
    public const string STOP_LIFETIME = "stop_lifetime";
    public const string RESET_LIFETIME = "reset_lifetime";
    public const string LIFE_TIME_EXPIRED = "life_time_expired";
    public const string NotInitializedMessage = "[{0}]: not initialized EntityPropertiesLifetime in {1} template";

    private LifetimeDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<LifetimeDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (data is not { IsInitialized: true }) return;
        if (IsEvent(name, RESET_LIFETIME)) ResetLifetime();
        else if (IsEvent(name, START_LIFETIME)) StartLifetime();
        else if (IsEvent(name, STOP_LIFETIME)) data.IsTimeRunning = false;
    }

    public void StartLifetime()
    {
        if (data is not { IsInitialized: true })
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NotInitializedMessage, Name, Owner?.TemplateName));
            return;
        }
        // A running count keeps its start time, so calling this on every restore does not prolong
        // the lifetime.
        if (data.IsTimeRunning) return;
        Owner?.RegisterForSave();
        data.StartLifeTime = WorldDateTime.Now;
        data.IsTimeRunning = true;
    }

    /// <summary>
    /// Moves only the start time; a stopped count stays stopped.
    /// </summary>
    public void ResetLifetime()
    {
        if (data is not null) data.StartLifeTime = WorldDateTime.Now;
    }

    /// <summary>
    /// The flag is cleared before the event goes out, so a later offline check cannot expire it
    /// again. DestroyByLifetimeLogicComponent answers the event by destroying the entity.
    /// </summary>
    public void Expire()
    {
        if (data is null) return;
        data.IsTimeRunning = false;
        SendEvent(LIFE_TIME_EXPIRED, null);
    }

    /// <summary>
    /// Ignores the seconds passed in and compares the saved start with the present. With a lifetime
    /// of 30, 31 minutes expire it and exactly 30 do not.
    /// </summary>
    public override void OnOfflineTime(double seconds)
    {
        if (data is not { IsTimeRunning: true }) return;
        if (WorldDateTime.MinutesSince(data.StartLifeTime, WorldDateTime.Now) > data.Lifetime) Expire();
    }
}
