/*
 * Tests the HUD widget that points at a navigation marker, and the edge placement of icons for
 * places off the global map. The constructor sets a 1280 by 720 screen, a camera at eye height
 * looking along +z and the widget under a HUD section. Point then puts a marker somewhere, makes
 * it the target and refreshes the widget once, after which the tests read icons, arrows and label.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Storage;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class NavMarkerPointerTests : WorldEngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-pointer-").FullName;
    private readonly Camera camera;
    private readonly UiNavMarkerWidget widget;

    public NavMarkerPointerTests()
    {
        AppDataFolder.Initialize(folder);
        Screen.SetSize(1280, 720);
        camera = new SceneObject("PlayerCamera").AddComponent<Camera>();
        // The camera only serves for projecting positions, and it is passed to Refresh explicitly.
        camera.Enabled = false;
        camera.Transform.Position = new Vector3(0f, 1.7f, 0f);
        var host = new SceneObject("Hud").AddComponent<UiHudSectionView>();
        widget = MapUiTemplates.BuildNavMarker(new SceneObject("NavMarker", host.SceneObject));
        widget.Init(host);
    }

    [Fact]
    public void AMarkerStraightAheadShowsTheSmallIconAndTheDistance()
    {
        // Same height as the camera and straight along its view, so the marker projects to the
        // screen centre and the distance is exactly 100.
        Point(new Vector3(0f, 1.7f, 100f));
        Assert.Equal((1f, 0f), (widget.SmallIcon!.Alpha, widget.BigIcon!.Alpha));
        Assert.True(widget.DistanceLabel!.Enabled);
        Assert.StartsWith("100 ", widget.DistanceLabel.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AMarkerAQuarterOfTheViewOffCentreHidesTheDistance()
    {
        // A quarter of the view's width to the right at 100 m ahead.
        float halfWidth = 100f * MathF.Tan(30f * MathF.PI / 180f) * camera.Aspect;
        // Half the view is 100 * tan 30° * 16 / 9, about 102.6 wide at this depth, so the marker
        // stands about 51.3 to the right. The small icon has faded to about one half there.
        Point(new Vector3(halfWidth * 0.5f, 1.7f, 100f));
        Assert.False(widget.DistanceLabel!.Enabled);
        Assert.InRange(widget.SmallIcon!.Alpha, 0.45f, 0.55f);
    }

    [Fact]
    public void AMarkerSixtyDegreesLeftSitsAtTheLeftEdgeWithTheArrowMirrored()
    {
        // This is 86.6 to the left and 50 ahead. The view reaches only about 46 degrees to each
        // side, so the marker is off screen though still in front of the camera.
        Point(new Vector3(-MathF.Sin(MathF.PI / 3f) * 100f, 1.7f, MathF.Cos(MathF.PI / 3f) * 100f));
        Assert.True(widget.HorizontalArrow!.ActiveSelf);
        Assert.Equal(-1f, widget.HorizontalArrow.Transform.LocalScale.X);
        Assert.False(widget.VerticalArrow!.ActiveSelf);
        // The widget is held 36 pixels in from the left border.
        Assert.Equal(36f, widget.ScreenPosition.X, 1);
    }

    [Fact]
    public void AMarkerBehindHidesEverything()
    {
        Point(new Vector3(10f, 1.7f, -100f));
        Assert.Equal((0f, 0f), (widget.SmallIcon!.Alpha, widget.BigIcon!.Alpha));
        Assert.False(widget.HorizontalArrow!.ActiveSelf || widget.VerticalArrow!.ActiveSelf || widget.DistanceLabel!.Enabled);
    }

    /// <summary>
    /// The edge lies 60 inside the half sizes 900 and 480, at 840 and 420. For (-400, 300) the
    /// allowed factors are 840 / 400 = 2.1 and 420 / 300 = 1.4; the smaller wins and gives (-560,
    /// 420). The turn is measured from straight up, positive to the left.
    /// </summary>
    [Theory]
    [InlineData(700f, 0f, 840f, 0f, -90f)]
    [InlineData(-400f, 300f, -560f, 420f, 53.13f)]
    [InlineData(0f, -900f, 0f, -420f, 180f)]
    public void APlaceOffTheMapHasItsIconAtTheInnerEdgeTurnedTowardIt(float x, float y, float edgeX, float edgeY, float angle)
    {
        var (position, turn) = UiGlobalMapPanel.PlaceIconAtEdge(new Vector2(x, y), 900f, 480f);
        Assert.Equal(edgeX, position.X, 1);
        Assert.Equal(edgeY, position.Y, 1);
        // -180 and 180 are the same direction, so both are accepted as 180.
        Assert.Equal(angle, MathF.Abs(turn) == 180f ? 180f : turn, 2);
    }

    public new void Dispose()
    {
        AppDataFolder.ResetForTests();
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Builds a new marker on each call. The position is set before Init, and Refresh is called by
    /// hand because no frame loop runs here.
    /// </summary>
    private void Point(Vector3 target)
    {
        var obj = new SceneObject("Marker");
        obj.Transform.Position = target;
        var entity = obj.AddComponent<EntityController>();
        obj.AddComponent<NavMarkerDataComponent>();
        var marker = obj.AddComponent<NavMarkerLogicComponent>();
        marker.Init(entity);
        widget.SetTarget(marker);
        widget.Refresh(camera.Transform.Position, camera, 1280, 720);
    }
}
