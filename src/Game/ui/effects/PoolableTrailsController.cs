/*
 * Hands out trail effects, preferring a pooled one over a new instance. Take asks the level's pool
 * first and falls back to Create, which instantiates the template and runs Setup. ReturnToPool
 * gives the trail back under the name Setup stored.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A trail (wheel smoke, tracers) kept in the level's pool under its template's short name; its user returns it.</summary>
public sealed class PoolableTrailsController : Component, IPoolable
{
    private string poolName = string.Empty;
    private ObjectPool? pool;

    public TrailRenderer? Trail { get; set; }

    public string PoolName => poolName;

    public static PoolableTrailsController? Take(string name)
    {
        // No pool, nothing to take or an object of another type all fall through to Create.
        if (PooledEffects.LevelPool()?.Take(name) is PoolableTrailsController pooled) return pooled;
        return Create(name);
    }

    public static PoolableTrailsController? Create(string name)
    {
        var created = AssetResourcesManager.InstantiateUnder(name, null, false);
        var controller = created?.GetComponent<PoolableTrailsController>();
        controller?.Setup(name);
        return controller;
    }

    public void Setup(string name)
    {
        poolName = name;
        // Kept from creation, so the trail goes back to this pool even if LevelPool later yields
        // another; with none, ReturnToPool does nothing.
        pool = PooledEffects.LevelPool();
        Trail = GetComponent<TrailRenderer>();
    }

    public TrailRenderer? GetTrail() => Trail;

    public void ReturnToPool() => pool?.Return(poolName, this, underRoot: true);

    public void OnReturnToPool() { }

    public void OnTakeFromPool() { }

    public Transform GetTransform() => Transform;
}
