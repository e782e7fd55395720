using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// Drives the sky renderer's hour from the time of day: a full refresh when the level starts and on a forced
/// update, only the hour every frame. It runs itself (start, per frame, destroy) until a level manager drives
/// its hooks.
/// </summary>
public sealed class SkyTimeChangeController : Component, IFrameTicker
{
    public const float HoursPerDay = 24.0f;
    public const string ForcedUpdateEvent = "forced_update";

    private SkyRenderer? skyRenderer;
    private bool levelStarted;

    /// <summary>The clock to follow; without one the sky keeps its hour.</summary>
    public ITimeOfDaySource? TimeSource { get; set; }

    protected override void Start() => OnLevelInit();

    protected override void OnDestroy() => OnLevelUnload();

    public void OnLevelInit()
    {
        skyRenderer = GetComponent<SkyRenderer>();
        levelStarted = true;
        SyncSky();
    }

    public void Tick(float deltaTime) => OnUpdate();

    public void OnUpdate()
    {
        if (!levelStarted || skyRenderer is null || TimeSource is null) return;
        skyRenderer.CycleHour = TimeSource.DayFraction * HoursPerDay;
    }

    public void OnLevelUnload()
    {
        levelStarted = false;
        skyRenderer = null;
    }

    /// <summary>Time events: a forced update (the clock jumped) refreshes the sky fully.</summary>
    public void OnEvent(string eventName)
    {
        if (string.Equals(eventName, ForcedUpdateEvent, StringComparison.Ordinal)) SyncSky();
    }

    public void SyncSky()
    {
        if (skyRenderer is null) return;
        if (TimeSource is not null) skyRenderer.CycleHour = TimeSource.DayFraction * HoursPerDay;
        skyRenderer.Refresh();
    }

    /// <summary>The sky's current light colour (the player and car cameras tint with it); white without a sky renderer.</summary>
    public Color GetSkyLightColor() => skyRenderer?.LightColor ?? Color.White;
}
