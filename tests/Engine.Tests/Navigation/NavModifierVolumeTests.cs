using System.Numerics;
using Coastborne.Engine.Navigation;

namespace Coastborne.Engine.Tests.Navigation;

public sealed class NavModifierVolumeTests
{
    public static TheoryData<float, float, float, float> Boxes => new()
    {
        // yaw (degrees), tilt (degrees), quaternion scale, long side
        { 0f, 0f, 1f, 4f },
        { 37f, 0f, 1f, 10f },
        { 45f, 20f, 1f, 2f },
        { 120f, 65f, 1.0004f, 30f },
        { 10f, 5f, 0.9f, 6f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Contains_IsTheOrientedBoxTest_ForPointsInsideNearAndFarFromIt(float yaw, float tilt, float quaternionScale, float longSide)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, tilt * MathF.PI / 180f, 0f) * quaternionScale;
        var volume = new NavModifierVolume(new Vector3(3f, -1f, 7f), rotation, new Vector3(longSide, 1.5f, 2f), NavAreas.NotWalkable);
        var random = new Random(41);
        int inside = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // Mostly round the box's faces and corners, where a shortcut would go wrong first.
            var half = volume.Size * 0.5f;
            float reach = i % 4 == 0 ? 4f : 1.3f;
            var sample = half * new Vector3(Spread(random, reach), Spread(random, reach), Spread(random, reach));
            var point = volume.Center + Vector3.Transform(sample, Quaternion.Normalize(rotation)) / rotation.LengthSquared();
            var local = Vector3.Transform(point - volume.Center, Quaternion.Conjugate(rotation));
            bool expected = MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
            Assert.Equal(expected, volume.Contains(point));
            if (expected) inside++;
        }
        Assert.InRange(inside, 2_000, 18_000);
    }

    private static float Spread(Random random, float reach) => (float)(random.NextDouble() * 2 - 1) * reach;
}
