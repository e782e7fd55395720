using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// Where grass must not grow round a viewer: on streets and roads, on clearings such as plot pads, and on anything
/// built or placed on the ground (foundations, floors, buildings). Gathered once per refill of the grass field, so
/// each clump then tests only what lies near.
/// </summary>
public sealed class GrassBlockers
{
    /// <summary>Grass keeps this far off a street's edge, so no blade pokes through the kerb.</summary>
    public const float StreetMargin = 0.4f;

    /// <summary>A built surface this far above a clump's ground, or less, stands on it.</summary>
    public const float BuiltReach = 1f;

    private const int MaxColliders = 256;

    private readonly List<(Vector2 From, Vector2 To, float HalfWidthSquared)> streets = new();
    private readonly List<GrassClearing.Area> clearings = new();
    private readonly List<PhysicsBounds> built = new();
    private readonly Collider[] found = new Collider[MaxColliders];

    // The streets and built bounds that reach one band of z, so each clump of a grid row tests only those: in the
    // city a row of clumps would otherwise test every street and building round the viewer.
    private readonly List<(Vector2 From, Vector2 To, float HalfWidthSquared)> rowStreets = new();
    private readonly List<PhysicsBounds> rowBuilt = new();
    private float rowMinZ = float.PositiveInfinity;
    private float rowMaxZ = float.NegativeInfinity;

    /// <summary>The island's streets and roads, or none.</summary>
    public StreetGraph? Streets { get; set; }

    /// <summary>Solid things on the ground; none leaves them out (a world without physics).</summary>
    public PhysicsWorld? Physics { get; set; }

    /// <summary>Collects what lies within <paramref name="radius"/> of the viewer.</summary>
    public void Gather(Vector3 viewer, float radius)
    {
        var centre = new Vector2(viewer.X, viewer.Z);
        GatherStreets(centre, radius);
        clearings.Clear();
        foreach (var clearing in GrassClearing.Active)
            if (clearing.IsActiveAndEnabled) clearings.Add(clearing.Take());
        GatherBuilt(viewer, radius);
        rowMinZ = float.PositiveInfinity;
        rowMaxZ = float.NegativeInfinity;
    }

    /// <summary>
    /// Narrows the tests of the clumps with z in [<paramref name="minZ"/>, <paramref name="maxZ"/>] to what reaches that
    /// band; <see cref="Blocks"/> answers as before, only faster. A clump outside the band tests everything.
    /// </summary>
    public void SelectRow(float minZ, float maxZ)
    {
        rowMinZ = minZ;
        rowMaxZ = maxZ;
        rowStreets.Clear();
        foreach (var street in streets)
        {
            float halfWidth = MathF.Sqrt(street.HalfWidthSquared);
            if (MathF.Max(street.From.Y, street.To.Y) + halfWidth < minZ || MathF.Min(street.From.Y, street.To.Y) - halfWidth > maxZ) continue;
            rowStreets.Add(street);
        }
        rowBuilt.Clear();
        foreach (var bounds in built)
            if (bounds.Max.Z >= minZ && bounds.Min.Z <= maxZ) rowBuilt.Add(bounds);
    }

    /// <summary>True when a clump at (x, ground, z) would stand on a street, a clearing or something built.</summary>
    public bool Blocks(float x, float ground, float z)
    {
        var point = new Vector2(x, z);
        bool inRow = z >= rowMinZ && z <= rowMaxZ;
        foreach (var (from, to, halfWidthSquared) in inRow ? rowStreets : streets)
            if (SegmentDistance.Squared(point, from, to) <= halfWidthSquared) return true;
        foreach (var clearing in clearings)
            if (clearing.Covers(x, z)) return true;
        foreach (var bounds in inRow ? rowBuilt : built)
        {
            var min = bounds.Min;
            var max = bounds.Max;
            if (x < min.X || x > max.X || z < min.Z || z > max.Z || min.Y > ground + BuiltReach || max.Y < ground - 0.2f) continue;
            // The ray does not depend on which bounds it is under: its answer is final.
            return StandsOnSomethingBuilt(x, ground, z);
        }
        return false;
    }

    private void GatherStreets(Vector2 centre, float radius)
    {
        streets.Clear();
        if (Streets is not { } graph) return;
        foreach (var edge in graph.Edges)
        {
            var from3 = graph.Nodes[edge.FromNode].Position;
            var to3 = graph.Nodes[edge.ToNode].Position;
            var from = new Vector2(from3.X, from3.Z);
            var to = new Vector2(to3.X, to3.Z);
            float halfWidth = edge.Width * 0.5f + StreetMargin;
            float reach = radius + halfWidth;
            if (SegmentDistance.Squared(centre, from, to) > reach * reach) continue;
            streets.Add((from, to, halfWidth * halfWidth));
        }
    }

    private void GatherBuilt(Vector3 viewer, float radius)
    {
        built.Clear();
        if (Physics is not { } world) return;
        int count = world.OverlapSphere(viewer, radius, found, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore);
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            // Only what stays put: a crate, a car or the player passing by leaves the grass alone.
            if (collider.IsTerrain || collider.IsTrigger || collider.Body.Motion != BodyMotion.Static) continue;
            built.Add(collider.WorldBounds);
        }
        Array.Clear(found, 0, count);
    }

    /// <summary>A short ray down onto the clump's spot finds a built surface before the ground.</summary>
    private bool StandsOnSomethingBuilt(float x, float ground, float z) =>
        Physics!.Raycast(new Vector3(x, ground + BuiltReach, z), -Vector3.UnitY, BuiltReach + 0.2f, out var hit, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore)
        && !hit.Collider.IsTerrain;
}
