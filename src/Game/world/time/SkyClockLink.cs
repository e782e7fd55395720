using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Time;

/// <summary>
/// Puts the skies of each loaded scene on the game clock, so day turns to night on its schedule, and passes them
/// the clock's "forced_update" so a jump in time (a new game, a load, a sleep) redraws the sky at once.
/// </summary>
public sealed class SkyClockLink : IEventBusListener, IDisposable
{
    private readonly ITimeOfDaySource clock;
    private readonly EventBus events;
    private readonly List<SkyTimeChangeController> skies = new();

    public SkyClockLink(ITimeOfDaySource clock, EventBus events)
    {
        this.clock = clock;
        this.events = events;
        events.Subscribe(Topic.TimeEvents, this);
        SceneManager.SceneLoaded += OnSceneLoaded;
        LinkSkies();
    }

    public IReadOnlyList<SkyTimeChangeController> Skies => skies;

    public void LinkSkies()
    {
        skies.Clear();
        SceneManager.FindAll(skies, includeInactive: true);
        foreach (var sky in skies)
        {
            sky.TimeSource = clock;
            sky.SyncSky();
        }
    }

    public void OnEvent(EventBusMessage message)
    {
        if (!string.Equals(message.Name, MessageNames.TimeEvents.ForcedUpdate, StringComparison.Ordinal)) return;
        foreach (var sky in skies)
        {
            if (!sky.IsDestroyed) sky.SyncSky();
        }
    }

    public void Dispose()
    {
        events.Unsubscribe(Topic.TimeEvents, this);
        SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(string sceneName) => LinkSkies();
}
