using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Entities.Events;

/// <summary>Ticks the level's timed in-game events every frame and starts or stops them by kind.</summary>
public sealed class InGameEventManager : Component, IFrameTicker
{
    /// <summary>Null until <see cref="Init"/>; the per-frame walk does nothing before.</summary>
    public List<InGameEvent>? Events { get; private set; }

    public void Init() => Events = new List<InGameEvent>();

    /// <summary>Starts the disabled events of the kind; running ones go on undisturbed.</summary>
    public void StartEvents(InGameEvents kind)
    {
        if (Events is null) return;
        for (int i = 0; i < Events.Count; i++)
        {
            if (Events[i].Kind == kind && Events[i].State == EventState.Disabled) Events[i].StartEvent();
        }
    }

    public void StopAll()
    {
        if (Events is null) return;
        for (int i = 0; i < Events.Count; i++) Events[i].StopEvent();
    }

    public void Tick(float deltaTime)
    {
        if (Events is null) return;
        // Events added during the walk are ticked in this frame too.
        for (int i = 0; i < Events.Count; i++) Events[i].Tick(deltaTime);
    }
}
