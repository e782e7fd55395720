using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// The asphalt road from the bay left of the landing along the beach, round a right-angled bend inland and over
/// the railway to the city's corner: its graded centre line, the bay's pose, the level crossing and its length.
/// </summary>
public sealed record LandingRoad(
    IReadOnlyList<Vector3> CentreLine,
    IReadOnlyList<int> EdgeIndices,
    Vector3 BayPoint,
    float BayYaw,
    Vector3 ReservePoint,
    Vector3 Crossing,
    Vector3 BendStart,
    float BendLength,
    float Length,
    float Width)
{
    /// <summary>How far the bed is levelled on each side of the centre line, and how far it eases back to the ground.</summary>
    public const float GradeShoulder = 5f;

    /// <summary>The distance from a point to the centre line, on the ground plane.</summary>
    public float DistanceTo(Vector2 point)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < CentreLine.Count; i++)
            best = MathF.Min(best, SegmentMath.Distance(point, SegmentMath.Flat(CentreLine[i]), SegmentMath.Flat(CentreLine[i + 1]), out _));
        return best;
    }
}
