using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Stations.City;

/// <summary>A room interior behind a window, taken from the level's pool while the player is near enough to see it.</summary>
public sealed class BuildingRoomController : Component, IPoolable
{
    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
