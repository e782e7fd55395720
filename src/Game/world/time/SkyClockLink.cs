using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Time;

/// <summary>Puts the skies of each loaded scene on the game clock, so day turns to night on its schedule.</summary>
public sealed class SkyClockLink : IDisposable
{
    private readonly ITimeOfDaySource clock;
    private readonly List<SkyTimeChangeController> skies = new();

    public SkyClockLink(ITimeOfDaySource clock)
    {
        this.clock = clock;
        SceneManager.SceneLoaded += OnSceneLoaded;
        LinkSkies();
    }

    public void LinkSkies()
    {
        skies.Clear();
        SceneMembers<SkyTimeChangeController>.FindAll(skies, includeInactive: true);
        foreach (var sky in skies)
        {
            sky.TimeSource = clock;
            sky.SyncSky();
        }
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string sceneName) => LinkSkies();
}
