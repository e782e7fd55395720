/*
 * Checks the numbers that the fog effects pass to their materials and to the camera: distance and
 * height parameters, the pass picked for each mix of fog kinds, and the frustum corner vectors.
 * The fog components sit on the camera's own object; a test sets their fields, calls the
 * calculation or Render directly and reads the result at once, without running frames. The
 * material is read only after Render has been called.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Tests.Ui.Effects;

public sealed class FogEffectsTests : EffectsTest
{
    /// <summary>
    /// In linear mode Z is expected as -1 / (end - start) and W as end / (end - start), so 400 to
    /// 500 gives -0.01 and 5. Equal distances would divide by zero and must give 0 for both, as
    /// must the two exponential modes whatever their distances.
    /// </summary>
    [Theory]
    [InlineData(GlobalFogMode.Linear, 400f, 500f, -0.01f, 5f)]
    [InlineData(GlobalFogMode.Linear, 300f, 300f, 0f, 0f)]
    [InlineData(GlobalFogMode.Exponential, 400f, 500f, 0f, 0f)]
    [InlineData(GlobalFogMode.ExponentialSquared, 0f, 100f, 0f, 0f)]
    public void SceneFogParams_ByMode(GlobalFogMode mode, float start, float end, float expectedZ, float expectedW)
    {
        var fog = Camera.SceneObject.AddComponent<GlobalFog>();
        fog._fogMode = mode;
        fog._fogDensity = 0.5f;
        fog.SetDistances(start, end);

        var parameters = fog.SceneFogParams();

        // X and Y scale with the density alone, so the same values are expected in all modes.
        Assert.Equal(0.5f * 1.2011224f, parameters.X, 5);
        Assert.Equal(0.5f * 1.442695f, parameters.Y, 5);
        Assert.Equal(expectedZ, parameters.Z, 5);
        Assert.Equal(expectedW, parameters.W, 4);
    }

    /// <summary>
    /// The fog height is 10, so a camera at 5 gives 5 - 10 = -5 and counts as inside (1), while one
    /// at 15 gives 5 and counts as outside (0). The last component is half the height density, 3 /
    /// 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(5f, -5f, 1f)]
    [InlineData(15f, 5f, 0f)]
    public void HeightParams_SayWhetherTheCameraIsInsideTheFog(float cameraHeight, float aboveFog, float inside)
    {
        var fog = Camera.SceneObject.AddComponent<GlobalFog>();
        fog.SetHeight(10f);
        fog._heightDensity = 3f;
        Camera.Transform.Position = new Vector3(0f, cameraHeight, 0f);

        fog.Render(Camera);

        Assert.Equal(new Vector4(10f, aboveFog, inside, 1.5f), fog.FogMaterial!.GetVector(GlobalFog.HeightParameter));
    }

    [Fact]
    public void Render_PassByFogKinds_NegativeStartClamped_AndTheCameraFogFollows()
    {
        var fog = Camera.SceneObject.AddComponent<GlobalFog>();
        fog.SetDistances(-20f, 250f);
        fog.SetColor(Color.White);

        // Both fog kinds start switched on, which is pass 0. Distance alone is 1, height alone is
        // 2, and -1 means there is nothing to draw.
        Assert.Equal(0, fog.Render(Camera));
        Assert.Equal(0f, fog.FogMaterial!.GetVector(GlobalFog.DistanceParameter).X);
        fog._heightFog = false;
        Assert.Equal(1, fog.Render(Camera));
        fog._distanceFog = false;
        fog._heightFog = true;
        Assert.Equal(2, fog.Render(Camera));
        fog._heightFog = false;
        Assert.Equal(-1, fog.Render(Camera));

        // Distance fog is back on before the notification, which copies the fog settings to the
        // camera. The start of -20 arrives there as 0 too.
        fog._distanceFog = true;
        Camera.NotifyBeforeRender();
        Assert.True(Camera.FogEnabled);
        Assert.Equal((0f, 250f), (Camera.FogStart, Camera.FogEnd));
        Assert.Equal(Color.White, Camera.FogColor);
    }

    [Fact]
    public void FrustumCorners_ReachTheFarPlaneAlongTheViewEdges()
    {
        var corners = FrustumCorners.Of(1f, 100f, 90f, 1f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

        // With a 90 degree view and equal sides, the edge runs along (-1, 1, 1). The length
        // sqrt(3) * 100 puts the corner at (-100, 100, 100), so it is the depth that equals the
        // far distance of 100, not the length of the vector.
        var expected = Vector3.Normalize(new Vector3(-1f, 1f, 1f)) * MathF.Sqrt(3f) * 100f;
        Assert.Equal(expected.X, corners.TopLeft.X, 3);
        Assert.Equal(expected.Y, corners.TopLeft.Y, 3);
        Assert.Equal(expected.Z, corners.TopLeft.Z, 3);
        Assert.Equal(-corners.TopLeft.Y, corners.BottomRight.Y, 3);
        Assert.Equal(-corners.TopLeft.X, corners.BottomRight.X, 3);
    }

    [Fact]
    public void AlphaSortedFog_Parameters()
    {
        var fog = Camera.SceneObject.AddComponent<AlphaSortedGlobalFog>();
        fog.startDistance = 200f;
        fog.heightScale = 100f;
        fog.globalDensity = 2f;
        Camera.FarClip = 1000f;

        int pass = fog.Render(Camera);

        var material = fog.FogMaterial!;
        Assert.Equal((int)AlphaSortedFogMode.AbsoluteYAndDistance, pass);
        // The material receives reciprocals, 1 / 200 = 0.005 for the start distance and 1 / 100 =
        // 0.01 for the height scale, and a hundredth of the density, 2 / 100 = 0.02.
        Assert.Equal(0.005f, material.GetVector(AlphaSortedGlobalFog.StartDistanceParameter).X, 6);
        Assert.Equal(0.01f, material.GetVector(AlphaSortedGlobalFog.HeightParameter).Y, 6);
        Assert.Equal(0.02f, material.GetFloat(AlphaSortedGlobalFog.DensityParameter), 6);
        Assert.Equal(1000f, fog.CameraFar);
        var rows = material.GetMatrix(GlobalFog.FrustumCornersParameter);
        // The matrix members count from one but the messages count rows from zero, so M31 and M32
        // are X and Y of row 2, and M41 and M42 those of row 3.
        Assert.True(rows.M32 < 0f && rows.M42 < 0f, "rows 2 and 3 are the bottom corners");
        Assert.True(rows.M31 < 0f && rows.M41 > 0f, "row 2 is bottom-left, row 3 bottom-right");
    }
}
