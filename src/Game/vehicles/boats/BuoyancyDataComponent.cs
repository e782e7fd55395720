using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>How a floating body is sampled (its voxels in body space) and the water line it floats on.</summary>
public sealed class BuoyancyDataComponent : EntityDataComponent
{
    public const float WATER_DENSITY = 1000f;
    public const float DAMPER = 0.1f;

    /// <summary>Up, down, left, right, forward, back.</summary>
    public static readonly Vector3[] GLOBAL_DIRECTIONS =
    [
        Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    public ColliderComponent? Collider { get; set; }

    public RigidBodyComponent? Rigidbody { get; set; }

    public float Density { get; set; } = 500f;

    public int SlicesPerAxis { get; set; } = 2;

    public bool IsConcave { get; set; }

    public int VoxelsLimit { get; set; } = 16;

    public float WaterLevel { get; set; }

    public List<Vector3> Voxels { get; } = new();

    public float VoxelHalfHeight { get; set; }

    public Vector3 LocalArchimedesForce { get; set; }

    public bool IsMeshCollider { get; set; }
}
