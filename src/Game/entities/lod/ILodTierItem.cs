using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Lod;

/// <summary>An entity the LOD manager re-evaluates by distance tier.</summary>
public interface ILodTierItem : ILodStateHolder
{
    /// <summary>The smallest squared distance to any observer; re-evaluates the state on the way.</summary>
    float GetSqrDistanceToObservers(IReadOnlyList<Transform> observers, bool force);
}
