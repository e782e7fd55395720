/*
 * Lays a platform as a row of short slabs, each posed from the rail path at its own middle, so the
 * whole follows the line's curves and climbs. Build then adds the sign and picks the way out: a
 * site with a path target gets steps off the back and a gravel path, one without gets steps at an
 * end and boards over the rails. Side gives the right of a direction and the site's sign flips it
 * to the platform's side. Posed keeps pieces upright by ignoring slope. Surface heights come from
 * the rail, except the gravel's, which follow the ground.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>
/// A station's platform beside the line, floor-high with the train, with steps at one end; the landing's has a
/// boardwalk over the rails at its east end, a town's a path from the platform's middle to the town.
/// </summary>
public static class StationPlatforms
{
    public const float Width = 4f;
    /// <summary>
    /// From the line's centre to the platform's near edge. With Width the platform spans 1.65 to
    /// 5.65 m, its middle at 3.65.
    /// </summary>
    public const float EdgeFromCentre = 1.65f;
    private const float SegmentLength = 5f;
    /// <summary>
    /// A platform 1.1 m high needs 5.5 rises, rounded up to 6 steps, which at StepRun make a flight
    /// 2.4 m long.
    /// </summary>
    private const float StepRise = 0.2f;
    private const float StepRun = 0.4f;
    private const float PathWidth = 2.2f;
    private const float MaxPathLength = 220f;

    private static readonly Color32 Concrete = new(176, 172, 160);
    private static readonly Color32 Edge = new(220, 190, 60);
    private static readonly Color32 Planks = new(130, 100, 70);
    private static readonly Color32 Gravel = new(150, 140, 120);
    private static readonly Color32 SignBoard = new(30, 60, 120);

    public static void Build(SceneObject parent, RailwayStationSite site, IReadOnlyList<PathPointData> path, HeightSampler ground, LandingRoad? road)
    {
        var root = new SceneObject("Platform_" + site.Name, parent);
        float half = RailwayStationPlanner.PlatformLength * 0.5f;
        float top = 0f;
        // 60 m in 5 m pieces gives 12. A length that is not a multiple of SegmentLength would
        // overrun the platform's far end.
        int segments = (int)MathF.Ceiling(RailwayStationPlanner.PlatformLength / SegmentLength);
        for (int i = 0; i < segments; i++)
        {
            // The half step aims at the segment's middle: the first lies 27.5 m before the
            // platform's middle, the last 27.5 m after it.
            float along = site.PlatformAlong - half + (i + 0.5f) * SegmentLength;
            var rail = RailPathBuilder.PointAt(path, along, out var dir);
            top = rail.Y + RailwayStationPlanner.PlatformHeight;
            var side = Side(dir) * site.Side;
            var centre = rail + side * (EdgeFromCentre + Width * 0.5f);
            // The lower of ground and rail, less 0.6 m, sinks the slab into falling ground and
            // keeps it at least 1.7 m deep where the ground is high.
            float bottom = MathF.Min(ground.GetHeight(centre.X, centre.Z), rail.Y) - 0.6f;
            var segment = Posed(root, "Segment", new Vector3(centre.X, top, centre.Z), dir);
            // The segment's origin is on the walking surface, so the slab hangs below it. The
            // extra 0.3 m overlaps the neighbours and helps close gaps on curves.
            PropParts.Box(segment, "Slab", new Vector3(0f, (bottom - top) * 0.5f, 0f), new Vector3(Width, top - bottom, SegmentLength + 0.3f), Concrete);
            // Local +x is the right of the running direction, so the minus sign puts the strip on
            // the rail side.
            PropParts.Box(segment, "EdgeLine", new Vector3(-site.Side * (Width * 0.5f - 0.2f), 0.005f, 0f), new Vector3(0.3f, 0.02f, SegmentLength + 0.3f), Edge, solid: false);
        }
        Sign(root, site, path);
        if (site.PathTarget is { } town) PathToTown(root, site, path, ground, town);
        else FootCrossing(root, site, path, ground);
    }

    private static void Sign(SceneObject root, RailwayStationSite site, IReadOnlyList<PathPointData> path)
    {
        var rail = RailPathBuilder.PointAt(path, site.PlatformAlong, out var dir);
        var at = rail + Side(dir) * site.Side * (EdgeFromCentre + Width - 0.4f) + new Vector3(0f, RailwayStationPlanner.PlatformHeight, 0f);
        var sign = Posed(root, "Sign", at, dir);
        PropParts.Box(sign, "Post", new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 2.4f, 0.12f), new Color32(80, 80, 84), solid: false);
        PropParts.Box(sign, "Board", new Vector3(0f, 2.4f, 0f), new Vector3(0.1f, 0.6f, 2.4f), SignBoard, solid: false);
    }

    /// <summary>Planks over the rails at the east end and steps down from the platform to them.</summary>
    private static void FootCrossing(SceneObject root, RailwayStationSite site, IReadOnlyList<PathPointData> path, HeightSampler ground)
    {
        float half = RailwayStationPlanner.PlatformLength * 0.5f;
        var a = RailPathBuilder.PointAt(path, site.PlatformAlong - half, out _);
        var b = RailPathBuilder.PointAt(path, site.PlatformAlong + half, out _);
        // East is +X here. Both platform ends are compared because path distance may run either
        // way; a tie takes the forward end.
        float end = b.X >= a.X ? 1f : -1f;
        // The last slab overhangs the platform's end by 0.15 m, so starting at 0.2 keeps the steps
        // clear of it.
        float stepsAlong = site.PlatformAlong + end * (half + 0.2f);
        var rail = RailPathBuilder.PointAt(path, stepsAlong, out var dir);
        var side = Side(dir) * site.Side;
        var outward = dir * end;
        int steps = (int)MathF.Ceiling(RailwayStationPlanner.PlatformHeight / StepRise);
        var stepsRoot = Posed(root, "Steps", rail + side * (EdgeFromCentre + Width * 0.5f), outward);
        for (int s = 0; s < steps; s++)
        {
            // Heights are above the rail. The first step is already one rise down at 0.9 m; the
            // sixth comes to -0.1 and is held at 0.02 below.
            float height = RailwayStationPlanner.PlatformHeight - (s + 1) * StepRise;
            float bottom = MathF.Min(ground.GetHeight(stepsRoot.Transform.Position.X, stepsRoot.Transform.Position.Z), rail.Y) - rail.Y - 0.5f;
            float topY = MathF.Max(height, 0.02f);
            PropParts.Box(stepsRoot, "Step", new Vector3(0f, (topY + bottom) * 0.5f, (s + 0.5f) * StepRun), new Vector3(Width, topY - bottom, StepRun), Concrete);
        }
        // The boardwalk over both rails, level with their tops, past the steps' foot.
        float crossingAlong = stepsAlong + end * (steps * StepRun + 1.2f);
        // Six steps end 2.4 m out and the boards' middle is 1.2 m further, so boards 2.4 m long
        // begin at the steps' foot.
        var over = RailPathBuilder.PointAt(path, crossingAlong, out var overDir);
        var walk = Posed(root, "FootCrossing", over, overDir);
        // 13 m wide and shifted 1.5 m towards the platform, the boards reach 8 m on its side, past
        // the steps, and 5 m on the other.
        PropParts.Box(walk, "Boards", new Vector3(site.Side * 1.5f, 0.02f, 0f), new Vector3(Width + 9f, 0.08f, 2.4f), Planks);
    }

    /// <summary>Steps down from the platform's back at its middle, then a gravel path to the town's edge.</summary>
    private static void PathToTown(SceneObject root, RailwayStationSite site, IReadOnlyList<PathPointData> path, HeightSampler ground, Vector2 town)
    {
        var rail = RailPathBuilder.PointAt(path, site.PlatformAlong, out var dir);
        var side = Side(dir) * site.Side;
        int steps = (int)MathF.Ceiling(RailwayStationPlanner.PlatformHeight / StepRise);
        var back = rail + side * (EdgeFromCentre + Width);
        // Facing away from the rails makes local z run outward, so the same step sums descend from
        // the platform's back.
        var stepsRoot = Posed(root, "Steps", back, side);
        for (int s = 0; s < steps; s++)
        {
            float height = RailwayStationPlanner.PlatformHeight - (s + 1) * StepRise;
            float topY = MathF.Max(height, 0.02f);
            float bottom = MathF.Min(ground.GetHeight(back.X, back.Z), rail.Y) - rail.Y - 0.5f;
            PropParts.Box(stepsRoot, "Step", new Vector3(0f, (topY + bottom) * 0.5f, (s + 0.5f) * StepRun), new Vector3(2.4f, topY - bottom, StepRun), Concrete);
        }
        var start = back + side * (steps * StepRun);
        var to = new Vector3(town.X, 0f, town.Y) - start;
        to.Y = 0f;
        float length = MathF.Min(to.Length(), MaxPathLength);
        // The steps are already built and stay. Leaving here also avoids normalising a near-zero
        // vector when the town's centre is at their foot.
        if (length < 1f) return;
        var way = Vector3.Normalize(to);
        // Whole pieces are laid, so the last may pass the end: a length of 12 m gives middles at
        // 2.5, 7.5 and 12.5.
        for (float d = 0f; d < length; d += SegmentLength)
        {
            var p = start + way * (d + SegmentLength * 0.5f);
            p.Y = ground.GetHeight(p.X, p.Z);
            var piece = Posed(root, "Path", p, way);
            PropParts.Box(piece, "Gravel", new Vector3(0f, 0.03f, 0f), new Vector3(PathWidth, 0.1f, SegmentLength + 0.4f), Gravel, solid: false);
        }
    }

    private static Vector3 Side(Vector3 dir) => Vector3.Normalize(new Vector3(dir.Z, 0f, -dir.X));

    private static SceneObject Posed(SceneObject parent, string name, Vector3 at, Vector3 forward)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // A near-vertical forward has no heading to normalise, so the object keeps the rotation it
        // was created with.
        if (flat.LengthSquared() > 1e-6f) o.Transform.Rotation = EulerAngles.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        return o;
    }
}
