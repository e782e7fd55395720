using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Building.Constructions;

/// <summary>The post a plot shows where two railings meet; it goes back to the pool it came from.</summary>
public sealed class RailingPillarViewController : Component, IPoolable
{
    private string poolName = string.Empty;
    private Transform? cachedTransform;

    public void Setup(string name)
    {
        poolName = name;
        cachedTransform = Transform;
    }

    public string GetPoolName() => poolName;

    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => cachedTransform ??= Transform;
}
