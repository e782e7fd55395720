using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// Grass on the grassy ground round the main camera, drawn as one instanced set. Clumps sit on a grid fixed to
/// the world, one per cell with a jitter of its own, so they stay put as the viewer walks; the cell grows as the
/// terrain's detail density falls, and a density of 0 draws none. The set is refilled only when the viewer has
/// moved a few metres or the density changed.
/// </summary>
public sealed class GrassField : Component, ILateFrameTicker
{
    public const float Radius = 26f;

    /// <summary>Metres between clumps at full density.</summary>
    public const float FullDensitySpacing = 0.85f;

    private const float RefillDistance = 3f;

    /// <summary>Seconds between refills of a viewer standing still, so grass gives way to what was just built.</summary>
    private const float RefreshSeconds = 1f;
    private const float MaxSlope = 0.45f;

    private readonly RefillTrigger refill = new(RefillDistance);
    private MeshInstances? instances;
    private float sinceFill;

    public TerrainSurface? Terrain { get; set; }

    /// <summary>Grass grows from this height up (above the beach).</summary>
    public float WaterLevel { get; set; }

    public int Count => instances?.Count ?? 0;

    public MeshInstances? Instances => instances;

    /// <summary>Streets, clearings and built things the grass keeps off.</summary>
    public GrassBlockers Blockers { get; } = new();

    public void Setup(TerrainSurface terrain, float waterLevel, Mesh clump, Material material)
    {
        Terrain = terrain;
        WaterLevel = waterLevel;
        instances = SceneObject.AddComponent<MeshInstances>();
        instances.Mesh = clump;
        instances.Material = material;
    }

    public void LateTick(float deltaTime)
    {
        var camera = Camera.Main;
        if (camera is not null) UpdateFor(camera.Transform.Position, deltaTime);
    }

    public void UpdateFor(Vector3 viewer, float deltaTime = 0f)
    {
        if (instances is null || Terrain?.Sampler is null) return;
        float density = Math.Clamp(Terrain.DetailObjectDensity, 0f, 1f);
        sinceFill += deltaTime;
        if (!refill.Check(viewer, density) && sinceFill < RefreshSeconds) return;
        sinceFill = 0f;
        Fill(viewer, density);
    }

    private void Fill(Vector3 viewer, float density)
    {
        if (density <= 0f)
        {
            instances!.SetCount(0);
            return;
        }
        var sampler = Terrain!.Sampler!;
        Blockers.Gather(viewer, Radius);
        float spacing = FullDensitySpacing / MathF.Sqrt(density);
        int reach = (int)MathF.Ceiling(Radius / spacing);
        var room = instances!.Reserve((2 * reach + 1) * (2 * reach + 1));
        int cx = (int)MathF.Floor(viewer.X / spacing);
        int cz = (int)MathF.Floor(viewer.Z / spacing);
        int count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int iz = cz - reach; iz <= cz + reach; iz++)
        {
            for (int ix = cx - reach; ix <= cx + reach; ix++)
            {
                uint hash = Hash(ix, iz);
                float x = (ix + Unit(hash)) * spacing;
                float z = (iz + Unit(hash >> 10)) * spacing;
                float dx = x - viewer.X;
                float dz = z - viewer.Z;
                if (dx * dx + dz * dz > Radius * Radius) continue;
                float y = sampler.GetHeight(x, z);
                if (y < WaterLevel + IslandDimensions.SandTop || sampler.GetSlope(x, z) > MaxSlope || Blockers.Blocks(x, y, z)) continue;
                float scale = 0.7f + 0.6f * Unit(hash >> 20);
                var position = new Vector3(x, y - 0.05f, z);
                room[count++] = InstanceBatcher.Placement(position, scale, Unit(hash >> 5) * 360f);
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position + new Vector3(0f, scale, 0f));
            }
        }
        instances.SetCount(count);
        if (count > 0) instances.Bounds = Bounds.FromMinMax(min - Vector3.One, max + Vector3.One);
    }

    private static uint Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)z * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    private static float Unit(uint bits) => (bits & 1023u) / 1024f;
}
