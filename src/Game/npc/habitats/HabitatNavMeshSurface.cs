using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Navigation;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>
/// The habitat's own "Walkable" navigation surface: a box around its object, baked once at level start. The habitat
/// scatters its placers only once the bake has landed.
/// </summary>
public sealed class HabitatNavMeshSurface : Component
{
    private BoxNavMeshBaker? baker;

    /// <summary>The box's size, metres.</summary>
    public Vector3 Size { get; set; } = new(20f, 20f, 20f);

    /// <summary>The box's centre relative to the object.</summary>
    public Vector3 Center { get; set; }

    public bool IsBuilt { get; private set; }

    public event Action? Built;

    public PhysicsBounds WorldBounds => new(Transform.Position + Center, Size * 0.5f);

    /// <summary>Starts the bake unless one was asked for already.</summary>
    public void Bake()
    {
        if (baker is not null) return;
        baker = BoxNavMeshBaker.Create();
        baker.Area = NavAreas.Walkable;
        baker.Built += OnBuilt;
        baker.RebuildAfter(WorldBounds, 0f);
    }

    protected override void OnDestroy()
    {
        if (baker is null) return;
        baker.Built -= OnBuilt;
        baker.Dispose();
        baker = null;
    }

    private void OnBuilt(PhysicsBounds bounds, double milliseconds)
    {
        IsBuilt = true;
        Built?.Invoke();
    }
}
