using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.World.Terrain;

/// <summary>The pooled object that stands in for a terrain tree near the player (its collider and shadow).</summary>
public sealed class TerrainTreeController : Component, IPoolable
{
    private string poolName = string.Empty;
    private Transform? cachedTransform;

    public void Setup(string name)
    {
        poolName = name;
        cachedTransform = Transform;
    }

    public string GetName() => poolName;

    public Transform GetTransform() => cachedTransform ?? Transform;

    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }
}
