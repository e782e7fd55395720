using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the rebel base last, on its own id stream so no other id moves: on the plateau ahead of the landing,
/// moved off roads and towns by the occupancy mask. Its yard is levelled, cleared of trees and rocks, and marked
/// taken.
/// </summary>
public static class RebelBasePlanner
{
    public const string Template = "rebel_base";
    public const string IdPrefix = "rebel_base";
    public const float Ahead = 660f;
    public const float Right = 12f;
    public const float YardSize = 50f;
    public const float YardBlend = 18f;

    /// <summary>The gate in the palisade, from the yard's centre (x east, z north): the south wall, near its west end.</summary>
    public const float GateX = -14f;
    public const float GateZ = -21f;
    public static readonly Vector2 GateOffset = new(GateX, GateZ);

    /// <summary>The terminal stands this far below the gate, back along the way a new game faces, so the arriving player looks up at it.</summary>
    public const float TerminalBelowGate = 150f;
    private const float NudgeStep = 8f;
    private const int NudgeRings = 10;

    public static List<RebelBaseSite> Plan(Vector3 landing, float startYaw, HeightSampler ground, TerrainSculptor sculptor, OccupancyMask occupied,
        List<TreeInstance> trees, List<RockInstance> rocks)
    {
        var ids = new StableIds();
        var centre = OffTheRoads(new Vector2(landing.X, landing.Z) + Direction(startYaw + Right) * Ahead, occupied);
        float height = ground.GetHeight(centre);
        var yard = LayoutRect.FromCenter(centre, YardSize, YardSize);
        sculptor.Flatten(yard, height, YardBlend);
        occupied.MarkRect(yard, 2f);
        // Over the blend too, where the ground moves under any tree left standing.
        var cleared = yard.Inset(-YardBlend);
        trees.RemoveAll(tree => cleared.Contains(SegmentMath.Flat(tree.Position)));
        rocks.RemoveAll(rock => cleared.Contains(SegmentMath.Flat(rock.Position)));
        var terminal = centre + GateOffset - Direction(startYaw) * TerminalBelowGate;
        return [new RebelBaseSite(ids.Next(IdPrefix), new Vector3(centre.X, height, centre.Y), terminal)];
    }

    private static Vector2 OffTheRoads(Vector2 centre, OccupancyMask occupied)
    {
        if (IsClear(centre, occupied)) return centre;
        for (int ring = 1; ring <= NudgeRings; ring++)
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i / 8f * 2f * MathF.PI;
                var candidate = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (ring * NudgeStep);
                if (IsClear(candidate, occupied)) return candidate;
            }
        }
        return centre;
    }

    /// <summary>The yard's centre and corners are all free.</summary>
    private static bool IsClear(Vector2 centre, OccupancyMask occupied)
    {
        if (occupied.IsTaken(centre)) return false;
        foreach (var corner in LayoutRect.FromCenter(centre, YardSize, YardSize).Corners())
        {
            if (occupied.IsTaken(corner)) return false;
        }
        return true;
    }

    private static Vector2 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }
}
