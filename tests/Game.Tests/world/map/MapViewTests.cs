/*
 * Exercises the global map view and the things drawn around it: the layer mask and its events,
 * entity icons and their names, sprites, position conversion, boundary walls and clouds. View()
 * builds a small map without booting the game, and IconEntity and TitledIcon make the entities put
 * on it. Events on the map topic are collected as text in the published list through Recorder, so
 * tests can compare both content and order. Preferences live in a temporary folder that belongs to
 * one test case.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class MapViewTests : WorldEngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-map-").FullName;
    private readonly List<string> published = new();

    /// <summary>
    /// Preferences get their folder before a view can load a mask from them, and the recorder
    /// subscribes before a test can cause an event.
    /// </summary>
    public MapViewTests()
    {
        AppDataFolder.Initialize(folder);
        Preferences.Initialize(folder);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, new Recorder(published));
    }

    [Fact]
    public void EveryLayerIsOnAtFirstStart_AndTheChosenMaskSurvivesARestart()
    {
        var view = View();
        view.LoadLayerMask();
        // -1 has every bit set, which is how a mask with all layers on reads when nothing has been
        // stored.
        Assert.Equal(-1, view.LayerMask);

        Assert.True(view.SetLayerMask(5));
        // Initializing again on the same folder stands in for a restart: the second view can get
        // the 5 only from what was stored.
        Preferences.Initialize(folder);
        var next = View();
        next.LoadLayerMask();
        Assert.Equal(5, next.LayerMask);
        // One event in total, so loading a mask, in either view, publishes nothing.
        Assert.Equal(["map_marker_layer_mask_changed 5"], published);
    }

    [Fact]
    public void AnUnchangedMaskOrALayerAlreadyOnIsSilent_AddingAndRemovingALayerIsTold()
    {
        var view = View();
        view.LoadLayerMask();
        Assert.False(view.SetLayerMask(-1));
        view.AddLayer(MapMarkerLayer.NavMarkers);
        Assert.Empty(published);
        // A call that changes nothing must not write the key either, so the preferences stay as on
        // a first start.
        Assert.False(Preferences.Instance.HasKey(GlobalMapView.MarkersLayerMaskKey));

        view.RemoveLayer(MapMarkerLayer.NavMarkers);
        view.AddLayer(MapMarkerLayer.NavMarkers);
        // NavMarkers is bit 1024, and clearing it from -1 gives -1025. Each change publishes the
        // new mask first and the layer's own event second.
        Assert.Equal(["map_marker_layer_mask_changed -1025", "map_marker_layer_removed NavMarkers",
            "map_marker_layer_mask_changed -1", "map_marker_layer_added NavMarkers"], published);
    }

    [Fact]
    public void AnEntityHasAnIconOnlyWhileItsLayerIsShown()
    {
        var view = View();
        view.LoadLayerMask();
        var logic = IconEntity(MapMarkerLayer.Shops, zoomToEnable: 0f);
        view.SetLayerMask((int)MapMarkerLayer.Locations);
        // The Shops bit is off in the mask just set, so the request is dropped rather than
        // remembered; the icon has to be added again once the layer is on.
        view.AddEntityIcon(logic);
        Assert.Empty(view.EntityIcons);

        view.AddLayer(MapMarkerLayer.Shops);
        view.AddEntityIcon(logic);
        // A second add for the same entity must not create a second icon, which would be left
        // behind by the single removal below.
        view.AddEntityIcon(logic);
        Assert.Single(view.EntityIcons);
        view.RemoveEntityIcon(logic);
        Assert.Empty(view.EntityIcons);
    }

    /// <summary>
    /// The icon is set to appear at zoom 0.5. At 0.4 it is hidden, at 0.495 it already shows
    /// together with its name, and at 1 the icon shows without the name.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.495f, true)]
    [InlineData(1f, true)]
    public void AnIconShowsFromItsZoomWithALittleSlack(float zoom, bool shown)
    {
        var view = View();
        view.LoadLayerMask();
        var logic = IconEntity(MapMarkerLayer.Shops, zoomToEnable: 0.5f);
        view.AddEntityIcon(logic);
        var icon = Assert.Single(view.EntityIcons);
        icon.ApplyZoom(zoom);
        Assert.Equal(shown, icon.IsSpriteShown);
        // Names are written only while zoomed out.
        Assert.Equal(shown && zoom < 0.5f, icon.TitleLabel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(2000f, false)]
    public void NamesThatWouldOverlap_TheSmallerIconsGivesWay(float apart, bool overlapping)
    {
        var view = View();
        view.LoadLayerMask();
        // The island's map from high up: a few map units across the screen.
        view.CameraView!.MoveBounds = new Vec3Bounds(-10f, 10f, 1f, 3f, -10f, 10f);
        // 3 is the top of the height range 1 to 3 given in the bounds above.
        view.CameraView.SetHeight(3f);
        var payphone = TitledIcon("Payphone at the landing", 0.16f, new Vector3(apart, 0f, 0f));
        var hut = TitledIcon("Landing hut", 0.18f, Vector3.Zero);
        // The smaller icon (0.16 against 0.18) is added first, so a rule that favours the first
        // icon added would fail here; size has to decide.
        view.AddEntityIcon(payphone);
        view.AddEntityIcon(hut);

        // Called on the view rather than on one icon, since names can only be weighed against each
        // other with both icons at hand.
        view.ApplyZoom(0.2f);

        var (small, large) = (view.FindIconOf(payphone)!, view.FindIconOf(hut)!);
        Assert.True(large.TitleLabel!.SceneObject.ActiveSelf);
        Assert.Equal(!overlapping, small.TitleLabel!.SceneObject.ActiveSelf);
        // Zoomed in far enough, names are hidden anyway; zoomed out again, the same one gives way.
        view.ApplyZoom(0.8f);
        Assert.False(large.TitleLabel.SceneObject.ActiveSelf);
        view.ApplyZoom(0.2f);
        Assert.Equal((true, !overlapping), (large.TitleLabel.SceneObject.ActiveSelf, small.TitleLabel.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The picture is fitted into a box of 2 by 2: the longer side fills it and the other shrinks
    /// in proportion. For 20 by 40 pixels the width is 2 * 20 / 40 = 1.
    /// </summary>
    [Theory]
    [InlineData(20, 40, 1f, 2f)]
    [InlineData(40, 20, 2f, 1f)]
    [InlineData(64, 64, 2f, 2f)]
    public void AnIconKeepsItsSpritesAspect(int pixelWidth, int pixelHeight, float width, float height) =>
        Assert.Equal(new Vector2(width, height), SpriteObjectCreator.KeepAspect(new Vector2(2f, 2f), pixelWidth, pixelHeight));

    [Fact]
    public void AMissingIconSpriteShowsTheEmptyOne()
    {
        var sprite = new SceneObject("Icon").AddComponent<SpriteObjectCreator>();
        sprite.SetIcon("no_such_icon", new Vector2(0.1f, 0.1f));
        // An unknown name doesn't throw or leave the sprite blank: the empty icon takes its place,
        // and an error naming the missing sprite is logged.
        Assert.Equal(MapIconsAtlas.Empty, sprite.Sprite!.SpriteName);
        Assert.Contains(Messages, m => m.Level == LogLevel.Error && m.Text.Contains("no_such_icon", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelAndMapPositionsRoundTripThroughAPlace()
    {
        var view = View();
        var place = new GlobalMapPlace(new SceneData(Game.Core.Json.JsonNode.Parse("""{"SceneName": "Far", "Type": "Static", "Position": {"x": 1, "y": 2}}""")));
        var map = view.WorldToMapPosition(place, new Vector3(500f, 30f, -300f));
        // A thousand metres make one map unit, added to the place's own position: x = 1 + 500 /
        // 1000 = 1.5 and z = 2 - 300 / 1000 = 1.7. The view flattens the height to 0, while the
        // place keeps it as 30 / 1000 = 0.03.
        Assert.Equal(new Vector3(1.5f, 0f, 1.7f), map);
        Assert.Equal(new Vector3(map.X, 0.03f, map.Z), place.ToMapPosition(new Vector3(500f, 30f, -300f)));
    }

    [Fact]
    public void TheBoundsWallsStand30MetresOutsideAndMeetAtTheCorners()
    {
        var creator = new SceneObject("Level").AddComponent<MapBoundsCreator>();
        creator.Build(new MapBoundsRect(100f, -50f, 4000f, 2000f));
        var walls = new List<BoxCollider>();
        creator.Walls!.GetComponentsInChildren(walls);
        var found = walls.Select(w => (w.Transform.LocalPosition, w.Size)).ToList();
        Assert.Equal(new Vector3(100f, 0f, -50f), creator.Walls.Transform.Position);
        // The rectangle is centred on (100, -50), so half its width plus 30 puts the side walls at
        // 2000 + 30 = 2030. They are 20 thick and start at 2020, exactly where the end walls of
        // length 4040 stop, which closes the corners. The last box is a lid at y = 1000, level
        // with the top of the 2000 high walls. The order of the boxes is compared too.
        Assert.Equal([
            (new Vector3(-2030f, 0f, 0f), new Vector3(20f, 2000f, 2040f)),
            (new Vector3(2030f, 0f, 0f), new Vector3(20f, 2000f, 2040f)),
            (new Vector3(0f, 0f, 1030f), new Vector3(4040f, 2000f, 20f)),
            (new Vector3(0f, 0f, -1030f), new Vector3(4040f, 2000f, 20f)),
            (new Vector3(0f, 1000f, 0f), new Vector3(4000f, 20f, 2000f)),
        ], found);
    }

    [Fact]
    public void CloudsDriftBetweenTheMapAndTheCamerasLowestPoint_EvenWhenTheCameraBoxIsShallow()
    {
        // A fixed seed makes the clouds' random choices the same on each run.
        GameRandom.Seed(3);
        MapTemplates.RegisterAll();
        var camera = new SceneObject("MapCamera").AddComponent<GlobalMapCameraView>();
        // The lowest camera height is 0.3, which leaves little room above the map; the cloud box
        // must still have some thickness and end below it.
        camera.MoveBounds = new Vec3Bounds(-2f, 2f, 0.3f, 4f, -2f, 2f);
        camera.Init(null);
        var root = new SceneObject("MapRoot");
        var clouds = new SceneObject("Clouds", root).AddComponent<MapCloudsManager>();
        clouds.Init(camera, 0f);
        clouds.Show();
        // 3000 ticks of 0.1 s are five minutes of drifting, enough steps to expose a cloud that
        // leaves its box.
        for (int i = 0; i < 3000; i++) clouds.Tick(0.1f);

        Assert.InRange(clouds.Clouds.Count, 1, clouds.PoolCount);
        Assert.True(clouds.CloudBox.MinY < clouds.CloudBox.MaxY && clouds.CloudBox.MaxY < 0.3f);
        foreach (var cloud in clouds.Clouds.Where(c => !c.IsParked))
        {
            var local = cloud.Transform.LocalPosition;
            // Local x is in thousandths of the box's unit, hence the division. Local z is the axis
            // that carries height, so it is held against the box's y range.
            Assert.InRange(local.X / 1000f, clouds.CloudBox.MinX, clouds.CloudBox.MaxX);
            Assert.InRange(local.Z, clouds.CloudBox.MinY, clouds.CloudBox.MaxY);
        }
    }

    /// <summary>
    /// Because the class lists IDisposable again, a call through the interface lands here and not
    /// on the inherited method. The folder is deleted last, after preferences and app data have
    /// been reset.
    /// </summary>
    public new void Dispose()
    {
        Preferences.ResetForTests();
        AppDataFolder.ResetForTests();
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Templates are registered before anything is built, and the camera is attached before its
    /// Init gets the view. The layer mask is not loaded here: a test calls LoadLayerMask itself
    /// before it relies on layers.
    /// </summary>
    private static GlobalMapView View()
    {
        MapTemplates.RegisterAll();
        var obj = new SceneObject("GlobalMapView");
        var view = obj.AddComponent<GlobalMapView>();
        view.MapObjectsRoot = new SceneObject("MapObjects", obj);
        view.CameraView = new SceneObject("MapCamera", obj).AddComponent<GlobalMapCameraView>();
        view.CameraView.Init(view);
        return view;
    }

    /// <summary>
    /// The data component is filled in before Init is called on the logic component, which
    /// afterwards gives access to it as Data.
    /// </summary>
    private static GlobalMapEntityViewLogicComponent IconEntity(MapMarkerLayer layer, float zoomToEnable)
    {
        var obj = new SceneObject("Shop");
        var entity = obj.AddComponent<EntityController>();
        var data = obj.AddComponent<GlobalMapEntityViewDataComponent>();
        data.Layer = layer;
        data.SpriteName = MapMarkerLayerKeys.IconSprite(layer);
        data.ZoomAmountToEnable = zoomToEnable;
        data.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        var logic = obj.AddComponent<GlobalMapEntityViewLogicComponent>();
        logic.Init(entity);
        return logic;
    }

    private static GlobalMapEntityViewLogicComponent TitledIcon(string title, float size, Vector3 position)
    {
        var logic = IconEntity(MapMarkerLayer.Other, zoomToEnable: 0f);
        logic.SceneObject.Transform.Position = position;
        // Title and size are set after Init, but before the caller hands the component to
        // AddEntityIcon.
        logic.Data!.TitleKey = title;
        logic.Data.IconSizeInUnits = new Vector2(size, size);
        return logic;
    }

    private sealed class Recorder(List<string> published) : IEventBusListener
    {
        /// <summary>
        /// Joins name and payload with a space, giving lines such as "map_marker_layer_mask_changed
        /// 5".
        /// </summary>
        public void OnEvent(EventBusMessage message) => published.Add($"{message.Name} {message.Payload}");
    }
}
