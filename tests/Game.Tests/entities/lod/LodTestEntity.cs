/*
 * Plays the entity's part in LOD tests: constructing one creates a scene object, wires LOD data
 * and logic to it and initialises both. Callers then use the interface methods to take or release
 * a pooled view part and to post events. Log keeps these in order, with the LOD state at each take
 * and release.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Tests.Entities.Lod;

/// <summary>A minimal entity: an object, its LOD parts, a pooled view part, and the events it was sent.</summary>
internal sealed class LodTestEntity : ILodEntity, IViewPartOwner
{
    private readonly EntityViewPoolManager? pool;

    public LodTestEntity(string name, Vector3 position, EntityLodManager manager, EntityViewPoolManager? pool = null, SpacePartitioningGrid? grid = null,
        bool staticObject = false, string viewName = "crate_view", params float[] distances)
    {
        this.pool = pool;
        Object = new SceneObject(name);
        Object.Transform.Position = position;
        Data = new LodDataComponent { ViewPartPrefabName = viewName, StaticObject = staticObject, LodDistances = distances.ToList() };
        // The logic receives this entity, so Object and Data are set first; Data is then
        // initialised before being handed to the logic.
        Logic = new LodLogicComponent(this, manager, grid);
        Data.OnInit();
        Logic.OnInit(Data);
    }

    public SceneObject Object { get; }

    public LodDataComponent Data { get; }

    public LodLogicComponent Logic { get; }

    public SceneObject? ViewPart { get; private set; }

    public List<string> Log { get; } = new();

    public string ObjectName => Object.Name;

    public Vector3 Position
    {
        get => Object.Transform.Position;
        set => Object.Transform.Position = value;
    }

    public Transform Transform => Object.Transform;

    public void TakeViewPart()
    {
        // A repeated take is ignored and not logged, so a view part already held is not lost from
        // the pool.
        if (pool is null || ViewPart is not null) return;
        ViewPart = pool.Take(this);
        Log.Add("take " + (ViewPart?.Name ?? "none") + " while " + Data.CurrentLodState);
    }

    public void ReleaseViewPart()
    {
        if (pool is null || ViewPart is null) return;
        pool.Release(this, ViewPart);
        Log.Add("release while " + Data.CurrentLodState);
        ViewPart = null;
    }

    public void PostEvent(string name, object? payload)
    {
        // Logged even when no view part is held to receive it.
        Log.Add(name + " " + payload);
        ViewPart?.GetComponent<LodViewComponent>()?.OnEvent(name, payload);
    }

    /// <summary>
    /// Entity and view resolve to the same logic component, so both read one LOD state.
    /// </summary>
    public ILodStateHolder? FindLodStateHolder() => Logic;

    public ILodStateHolder? FindViewStateHolder() => Logic;
}
