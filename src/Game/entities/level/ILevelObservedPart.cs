using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>A ticked part of the level that follows observers: the space grid and the level-of-detail manager.</summary>
public interface ILevelObservedPart : ILevelTickedPart
{
    void AddObserver(Transform observer);

    /// <summary>Re-checks the observers at once, as after a teleport, instead of at the next period.</summary>
    void Refresh();
}
