/*
 * Angle, interpolation, geometry, random point and integer vector helpers are checked against
 * values worked out by hand. The random tests seed the shared GameRandom, so the class belongs to
 * the collection that does not run in parallel. FlatTerrain stands in for a terrain with a
 * constant height.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

[Collection(SharedRandomCollection.Name)]
public class MathHelpersTests
{
    /// <summary>
    /// One turn is added or taken away, so 540 becomes 180. Both -180 and 180 are left as they are.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    public void WrapAngleFoldsOnce(float angle, float expected) => Assert.Equal(expected, MathHelpers.WrapAngle(angle));

    /// <summary>
    /// Row two returns a because b is lower. In row three 2.7 is cut to 2, and in row four t is not
    /// clamped, so 1.5 overshoots to 15.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0.5f, 6)]
    [InlineData(10, 2, 0.5f, 10)]
    [InlineData(0, 3, 0.9f, 2)]
    [InlineData(0, 10, 1.5f, 15)]
    public void LerpIntTruncatesAndNeverGoesDown(int a, int b, float t, int expected) => Assert.Equal(expected, MathHelpers.LerpInt(a, b, t));

    /// <summary>
    /// The step is divided first: 3 / 2 = 1.5 would pass the target 1 and stops there, while 5 - 1
    /// / 2 gives 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, 2f, 1f)]
    [InlineData(5f, 0f, 1f, 2f, 4.5f)]
    [InlineData(2f, 2f, 1f, 1f, 2f)]
    public void MoveTowardsStopsAtTheTarget(float a, float b, float step, float divisor, float expected) =>
        Assert.Equal(expected, MathHelpers.MoveTowards(a, b, step, divisor));

    /// <summary>
    /// The limits 60 and 120 belong to the smaller quadrant. Beyond 120 both signs give positive
    /// 180, so callers never see -180.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(-60f, 0f)]
    [InlineData(61f, 90f)]
    [InlineData(120f, 90f)]
    [InlineData(-61f, -90f)]
    [InlineData(-120f, -90f)]
    [InlineData(121f, 180f)]
    [InlineData(-121f, 180f)]
    public void SnapAngleToQuadrant(float angle, float expected) => Assert.Equal(expected, MathHelpers.SnapAngleToQuadrant(angle));

    [Fact]
    public void GeometryHelpers()
    {
        Assert.Equal(-1f, MathHelpers.ClampUnit(-3f));
        Assert.Equal(new Vector3(-170, 10, 170), MathHelpers.WrapAngles(new Vector3(190, 10, -190)));
        Assert.True(MathHelpers.IsInFront(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitZ));
        // A point exactly to the side does not count as in front.
        Assert.False(MathHelpers.IsInFront(new Vector3(5, 0, 0), Vector3.Zero, Vector3.UnitZ));
        // Of the two crossings, the one nearer the start of the line is returned.
        Assert.Equal(new Vector2(-1, 0), MathHelpers.CircleLineHit(new Vector2(-5, 0), new Vector2(5, 0), Vector2.Zero, 1f));
        Assert.Equal(90f, MathHelpers.SignedAngle(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), 3);
        Assert.Equal(new Vector2(2, -1), MathHelpers.PerpendicularClockwise(1, 2));
        Assert.Equal(new Vector2(-2, 1), MathHelpers.PerpendicularCounterClockwise(1, 2));
        var bounds = Vec3Bounds.FromCenterAndSize(Vector3.Zero, new Vector3(2));
        // The size is a full extent, so a size of 2 reaches 1 from the centre, and points on the
        // surface are inside.
        Assert.True(MathHelpers.IsInsideBounds(bounds, new Vector3(1, -1, 1)));
        Assert.False(MathHelpers.IsInsideBounds(bounds, new Vector3(1.01f, 0, 0)));
        Assert.True(MathHelpers.InRange(1, 1, 2, false));
        Assert.False(MathHelpers.InRange(1, 1, 2, true));
    }

    /// <summary>
    /// The arc adds 4 * height * t * (1 - t) to the base of 2. At t = 1.5 that is -30, giving -28,
    /// while X is clamped and stays at the end point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 12f)]
    [InlineData(0f, 0f, 2f)]
    [InlineData(1.5f, 10f, -28f)]
    public void ParabolaLerpPeaksHalfWayAndLeavesTheArcUnclamped(float t, float x, float y)
    {
        var point = MathHelpers.ParabolaLerp(new Vector3(0, 2, 0), new Vector3(10, 2, 0), 10f, t);
        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    [Fact]
    public void RandomPointsStayInTheirShapes()
    {
        // A fixed seed makes the hundred samples the same on each run.
        GameRandom.Seed(9);
        for (int i = 0; i < 100; i++)
        {
            var onCircle = MathHelpers.RandomPointOnCircleXZ(3f);
            Assert.Equal(3f, new Vector2(onCircle.X, onCircle.Z).Length(), 4);
            Assert.Equal(0f, onCircle.Y);
            var inBox = MathHelpers.RandomPointInBox(new Vector3(10), new Vector3(2, 4, 6));
            Assert.True(MathHelpers.IsInsideBounds(Vec3Bounds.FromCenterAndSize(new Vector3(10), new Vector3(2, 4, 6)), inBox));
        }
    }

    [Fact]
    public void RandomPointOnTerrainUsesTheSampledHeight()
    {
        Assert.Equal(Vector3.Zero, MathHelpers.RandomPointOnTerrain(new FlatTerrain(hasCollider: false)));
        var point = MathHelpers.RandomPointOnTerrain(new FlatTerrain(hasCollider: true));
        // The height comes from SampleHeight, not from the collider, whose size of 100 limits X to
        // 50 on either side.
        Assert.Equal(7f, point.Y);
        Assert.InRange(point.X, -50f, 50f);
    }

    [Fact]
    public void IntVector2HashAndLength()
    {
        var v = new IntVector2(2, 3);
        Assert.Equal(13, v.SqrMagnitude);
        Assert.Equal(new IntVector2(2, 3), v);
        Assert.Equal(3 ^ (2 * 397), v.GetHashCode());
        // The float vector is truncated before adding: (1.9, -2.9) becomes (1, -2). Truncating the
        // sum instead would give (3, 0).
        Assert.Equal(new IntVector2(3, 1), v + new Vector2(1.9f, -2.9f));
        Assert.Equal(new IntVector2(4, 6), v * 2);
    }

    [Fact]
    public void LayerMasksNameTheirLayers()
    {
        // The two masks share layers 0, 13 and 14 and differ in the last one, 18 here and 16
        // below.
        Assert.Equal((1 << 0) | (1 << 13) | (1 << 14) | (1 << 18), LayerMasks.ObstacleMask);
        Assert.Equal((1 << 0) | (1 << 13) | (1 << 14) | (1 << 16), LayerMasks.InteractionMask);
    }

    private sealed class FlatTerrain(bool hasCollider) : ITerrainSurface
    {
        public bool TryGetColliderBounds(out Vector3 center, out Vector3 size)
        {
            center = Vector3.Zero;
            size = new Vector3(100, 20, 100);
            return hasCollider;
        }

        public float SampleHeight(Vector3 worldPosition) => 7f;
    }
}
