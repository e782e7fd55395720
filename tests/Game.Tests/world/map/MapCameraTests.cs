/*
 * Tests the map camera's limits and its conversion between screen and map, plus the rule that
 * tells a tap from a drag. The camera tests share one small setup in which height stands for zoom:
 * 5 is fully out and 1 fully in.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class MapCameraTests : WorldEngineTest
{
    /// <summary>
    /// Time and distance are judged separately, and exceeding one is enough: 0.25 s without
    /// movement is no tap, nor are 25 pixels in 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.1f, 25f, false)]
    [InlineData(0.19f, 19f, true)]
    public void OnlyAShortStillTouchIsATap(float heldSeconds, float movedPixels, bool tap) =>
        Assert.Equal(tap, TouchInputCameraController.IsTap(heldSeconds, new Vector2(movedPixels, 0f)));

    [Fact]
    public void ZoomedOutTheCameraStaysInsideTheBox_ZoomedInItMayPassEachSideByHalfTheSpanTimesTheCoefficient()
    {
        var camera = Camera();
        camera.SetHeight(5f);
        camera.SetPosition(3f, -3f);
        Assert.Equal(0f, camera.ZoomValue);
        Assert.Equal(new Vector2(1f, -1f), new Vector2(camera.GetLocalPosition().X, camera.GetLocalPosition().Z));

        camera.SetHeight(1f);
        camera.SetPosition(3f, -3f);
        Assert.Equal(1f, camera.ZoomValue);
        // Span 2, half of it times the coefficient 0.5: half a unit past each side.
        Assert.Equal(new Vector2(1.5f, -1.5f), new Vector2(camera.GetLocalPosition().X, camera.GetLocalPosition().Z));
    }

    [Fact]
    public void APinchThatWouldGoBelowTheLowestHeightStopsThere_AndAWideOneAboveTheHighest()
    {
        var camera = Camera();
        // A positive amount lowers the camera and a negative one raises it; both are far too
        // large, so the result is the bound itself.
        camera.Zoom(1e6f);
        Assert.Equal(1f, camera.GetLocalPosition().Y);
        camera.Zoom(-1e6f);
        Assert.Equal(5f, camera.GetLocalPosition().Y);
    }

    [Fact]
    public void AScreenPointAndItsMapPointOnThePlaneRoundTrip()
    {
        Screen.SetSize(1280, 720);
        var camera = Camera();
        camera.SetHeight(3f);
        camera.SetPosition(0.4f, -0.2f);
        // The point lies right of and above the centre at (640, 360), so its map point must lie
        // east and north of the camera.
        var map = camera.ScreenToWorld(new Vector2(900f, 200f), 0f);
        var screen = camera.MapToScreen(map);
        Assert.Equal(900f, screen.X, 2);
        Assert.Equal(200f, screen.Y, 2);
        // The screen's top is north, its right east.
        Assert.True(map.X > 0.4f && map.Z > -0.2f);
    }

    private static GlobalMapCameraView Camera()
    {
        var camera = new SceneObject("MapCamera").AddComponent<GlobalMapCameraView>();
        // Pairs of lowest and highest for x, height and z, set before Init along with the
        // coefficient.
        camera.MoveBounds = new Vec3Bounds(-1f, 1f, 1f, 5f, -1f, 1f);
        camera.PlaneBoundsCoeffOnZoom = 0.5f;
        camera.Init(null);
        return camera;
    }
}
