using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// Grass on the grassy ground round the main camera, drawn as one instanced set. Clumps sit on a grid fixed to
/// the world, one per cell with a jitter of its own, so they stay put as the viewer walks; the cell grows as the
/// terrain's detail density falls, and a density of 0 draws none. The set is refilled only when the viewer has
/// moved a few metres or the density changed.
/// </summary>
public sealed class GrassField : Component, ILateFrameTicker, IWarmedAtLevelStart
{
    public const float Radius = 26f;

    /// <summary>Metres between clumps at full density.</summary>
    public const float FullDensitySpacing = 0.85f;

    private const float RefillDistance = 3f;

    /// <summary>Seconds between refills of a viewer standing still, so grass gives way to what was just built.</summary>
    private const float RefreshSeconds = 1f;
    private const float MaxSlope = 0.45f;

    /// <summary>
    /// Rows of the clump grid laid a frame while the game runs: a whole refill costs 3–5 ms, several times a second at
    /// driving speed, so it is spread over a few frames; the old set is drawn until the new one is complete.
    /// </summary>
    public const int RowsPerFrame = 16;

    private readonly RefillTrigger refill = new(RefillDistance);
    private MeshInstances? instances;
    private float sinceFill;
    private Matrix4x4[] pending = [];
    private bool filling;
    private Vector3 fillViewer;
    private float fillSpacing;
    private int fillReach;
    private int fillCentreX;
    private int fillCentreZ;
    private int fillRow;
    private int fillCount;
    private Vector3 fillMin;
    private Vector3 fillMax;

    public GrassField() => SceneMembers<IWarmedAtLevelStart>.Join(this);

    protected override void OnDestroy() => SceneMembers<IWarmedAtLevelStart>.Leave(this);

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
        if (camera is not null) UpdateFor(camera.Transform.Position, deltaTime, RowsPerFrame);
    }

    /// <summary>The first fill round the camera, whole: play then starts with the grass laid and its buffer made.</summary>
    public void WarmUp()
    {
        if (Camera.Main is { } camera) UpdateFor(camera.Transform.Position);
    }

    /// <summary>Refills round the viewer when it has moved far enough; a refill lays at most <paramref name="rowsPerFrame"/> rows a call.</summary>
    public void UpdateFor(Vector3 viewer, float deltaTime = 0f, int rowsPerFrame = int.MaxValue)
    {
        if (instances is null || Terrain?.Sampler is null) return;
        if (filling)
        {
            FillRows(rowsPerFrame);
            return;
        }
        float density = Math.Clamp(Terrain.DetailObjectDensity, 0f, 1f);
        sinceFill += deltaTime;
        if (!refill.Check(viewer, density) && sinceFill < RefreshSeconds) return;
        sinceFill = 0f;
        if (density <= 0f)
        {
            instances.SetCount(0);
            return;
        }
        BeginFill(viewer, density);
        FillRows(rowsPerFrame);
    }

    private void BeginFill(Vector3 viewer, float density)
    {
        Blockers.Gather(viewer, Radius);
        fillViewer = viewer;
        fillSpacing = FullDensitySpacing / MathF.Sqrt(density);
        fillReach = (int)MathF.Ceiling(Radius / fillSpacing);
        int capacity = (2 * fillReach + 1) * (2 * fillReach + 1);
        if (pending.Length < capacity) pending = new Matrix4x4[capacity];
        fillCentreX = (int)MathF.Floor(viewer.X / fillSpacing);
        fillCentreZ = (int)MathF.Floor(viewer.Z / fillSpacing);
        fillRow = fillCentreZ - fillReach;
        fillCount = 0;
        fillMin = new Vector3(float.MaxValue);
        fillMax = new Vector3(float.MinValue);
        filling = true;
    }

    private void FillRows(int rows)
    {
        var sampler = Terrain!.Sampler!;
        int lastRow = fillCentreZ + fillReach;
        for (int done = 0; done < rows && fillRow <= lastRow; done++, fillRow++)
        {
            int iz = fillRow;
            // A clump lies within its grid cell, so the row's z band is the cell's.
            Blockers.SelectRow(iz * fillSpacing, (iz + 1) * fillSpacing);
            for (int ix = fillCentreX - fillReach; ix <= fillCentreX + fillReach; ix++)
            {
                uint hash = Hash(ix, iz);
                float x = (ix + Unit(hash)) * fillSpacing;
                float z = (iz + Unit(hash >> 10)) * fillSpacing;
                float dx = x - fillViewer.X;
                float dz = z - fillViewer.Z;
                if (dx * dx + dz * dz > Radius * Radius) continue;
                float y = sampler.GetHeight(x, z);
                if (y < WaterLevel + IslandDimensions.SandTop || sampler.GetSlope(x, z) > MaxSlope || Blockers.Blocks(x, y, z)) continue;
                float scale = 0.7f + 0.6f * Unit(hash >> 20);
                var position = new Vector3(x, y - 0.05f, z);
                pending[fillCount++] = InstanceBatcher.Placement(position, scale, Unit(hash >> 5) * 360f);
                fillMin = Vector3.Min(fillMin, position);
                fillMax = Vector3.Max(fillMax, position + new Vector3(0f, scale, 0f));
            }
        }
        if (fillRow <= lastRow) return;
        filling = false;
        // Room for the whole grid, as the pending buffer has: a room sized to each count would grow again and again.
        pending.AsSpan(0, fillCount).CopyTo(instances!.Reserve(pending.Length));
        instances.SetCount(fillCount);
        if (fillCount > 0) instances.Bounds = Bounds.FromMinMax(fillMin - Vector3.One, fillMax + Vector3.One);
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
