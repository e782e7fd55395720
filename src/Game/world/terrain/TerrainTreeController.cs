using System.Numerics;
using Coastborne.Engine.Physics;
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

    /// <summary>Stands the object at a tree; the trunk is rebuilt for the tree's height scale.</summary>
    public void Place(Vector3 position, float heightScale)
    {
        var transform = GetTransform();
        transform.Position = position;
        transform.LocalScale = new Vector3(heightScale);
        GetComponent<CapsuleCollider>()?.Refresh();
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
