using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// Drives the sky renderer's hour from the time of day: a full refresh when the level starts and on the clock's
/// forced update, only the hour every frame. It runs itself (start, per frame, destroy) until a level manager
/// drives its hooks.
/// </summary>
public sealed class SkyTimeChangeController : Component, IFrameTicker, IEventBusListener
{
    public const float HoursPerDay = 24.0f;

    private SkyRenderer? skyRenderer;
    private bool levelStarted;

    /// <summary>The clock to follow; without one the sky keeps its hour.</summary>
    public ITimeOfDaySource? TimeSource { get; set; }

    // Known from the start, so linking the clock finds the skies without walking the scene.
    public SkyTimeChangeController() => SceneMembers<SkyTimeChangeController>.Join(this);

    protected override void Start() => OnLevelInit();

    protected override void OnDestroy()
    {
        SceneMembers<SkyTimeChangeController>.Leave(this);
        OnLevelUnload();
    }

    public void OnLevelInit()
    {
        skyRenderer = GetComponent<SkyRenderer>();
        levelStarted = true;
        EventBus.Instance.Subscribe(Topic.TimeEvents, this);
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
        if (levelStarted) EventBus.Instance.Unsubscribe(Topic.TimeEvents, this);
        levelStarted = false;
        skyRenderer = null;
    }

    /// <summary>Time events: a forced update (the clock jumped) refreshes the sky fully.</summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.TimeEvents && string.Equals(message.Name, MessageNames.TimeEvents.ForcedUpdate, StringComparison.Ordinal)) SyncSky();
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
