/*
 * Drives CityBuildingController by placing an observer, stepping Update, and reading which window,
 * room, glass and level of detail a one-slot building shows. The constructor registers the prefabs
 * by name, Building assembles a building by hand around the shared pool and observer, and WalkTo
 * sets the distance and runs the frames. A new building takes its state on the first frame, while
 * a later change must hold for about a second, so the frame counts in the tests matter: 59 frames
 * are too few and 61 are enough.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Stations.City;

namespace Coastborne.Game.Tests.Stations;

public sealed class CityBuildingTests : CityServicesTest
{
    private readonly ObjectPool pool = new();
    /// <summary>
    /// One observer serves all buildings of a test, so walking to one building changes the distance
    /// to the others too; they react when their own Update runs.
    /// </summary>
    private readonly Transform observer = new SceneObject("Observer").Transform;
    private readonly Material opaque = new("Opaque");
    /// <summary>
    /// The alpha of 0.2 is the near end of the fade that the glass test measures.
    /// </summary>
    private readonly Material clear = new("Clear") { Color = new Color(1f, 1f, 1f, 0.2f) };

    public CityBuildingTests()
    {
        pool.CreateRoot();
        // The glass renderer must be in _renderers, since that gives the window controller a
        // renderer whose material the tests can follow.
        Register("window_test_prefab", () => { var o = new SceneObject("Window"); o.AddComponent<BuildingDetailedWindowController>()._renderers.Add(new SceneObject("Glass", o).AddComponent<MeshRenderer>()); return o; });
        Register("window_test_lod_prefab", () => new SceneObject("LodWindow"));
        Register("room_test_prefab", () => { var o = new SceneObject("Room"); o.AddComponent<BuildingRoomController>(); return o; });
    }

    /// <summary>
    /// The thresholds are 200, 100, 50 and 20 m, and each row lies inside a different band: 60 m is
    /// under 100 but over 50, so rooms are placed while the glass is not yet fading.
    /// </summary>
    [Theory]
    [InlineData(250f, BuildingDrawState.NoDetails, false, false)]
    [InlineData(150f, BuildingDrawState.OnlyDetails, true, false)]
    [InlineData(60f, BuildingDrawState.RoomPlacement, true, true)]
    [InlineData(35f, BuildingDrawState.TransparencyChange, true, true)]
    [InlineData(10f, BuildingDrawState.FullDetails, true, true)]
    public void TheDistance_PicksWhatTheSlotsShow(float distance, BuildingDrawState state, bool window, bool room)
    {
        var building = Building(200f, 100f, 50f, 20f);

        WalkTo(building, distance, 1);

        Assert.Equal(state, building.DrawState);
        var slot = building.Rooms[0];
        Assert.Equal(window, slot.Window is not null);
        Assert.Equal(room, slot.Room is not null);
        Assert.Equal(state == BuildingDrawState.NoDetails, slot._windowLodPlacer!.ActiveSelf);
        Assert.Equal(state == BuildingDrawState.NoDetails, building._buildingLodController!.ShowsFar);
    }

    [Fact]
    public void TheGlass_IsOpaqueFarOff_FadesHalfwayAt35Metres_AndIsTheClearMaterialNear()
    {
        var building = Building(200f, 100f, 50f, 20f);

        WalkTo(building, 150f, 1);
        Assert.Same(opaque, building.Rooms[0].Window!.Glass);

        // 61 frames at 1/60 s last just over a second, enough to enter the fading band; the single
        // frame at 35 m then only moves the fade on, with no change of state.
        WalkTo(building, 40f, 61);
        WalkTo(building, 35f, 1);
        Assert.Same(building.GlassCopy, building.Rooms[0].Window!.Glass);
        // 35 m is (35 - 20) / (50 - 20) = 0.5 of the way through the band, and halfway between
        // alpha 0.2 and 1 is 0.6. The fade is written to the building's copy, so the shared clear
        // material must still read 0.2.
        Assert.Equal(0.6f, building.GlassCopy!.Color.A, 3);
        Assert.Equal(0.2f, clear.Color.A);

        WalkTo(building, 10f, 61);
        Assert.Same(clear, building.Rooms[0].Window!.Glass);
    }

    [Fact]
    public void CrossingAThresholdAndBackWithinASecond_ChangesNothing()
    {
        var building = Building(200f, 100f, 50f, 20f);
        WalkTo(building, 150f, 1);

        // 30 frames inside the room band and 29 back outside make 59 frames, short of a second
        // even when added together, so no room may be placed.
        WalkTo(building, 90f, 30);
        WalkTo(building, 150f, 29);

        Assert.Equal(BuildingDrawState.OnlyDetails, building.DrawState);
        Assert.Null(building.Rooms[0].Room);
    }

    [Fact]
    public void LeavingFromNearBy_GivesWindowAndRoomBack_AndTheNextBuildingTakesThemFromThePool()
    {
        var first = Building(200f, 100f, 50f, 20f);
        WalkTo(first, 10f, 1);
        var window = first.Rooms[0].Window;
        var room = first.Rooms[0].Room;

        WalkTo(first, 500f, 61);
        Assert.Null(first.Rooms[0].Window);
        Assert.Null(first.Rooms[0].Room);
        Assert.True(first.Rooms[0]._windowLodPlacer!.ActiveSelf);
        Assert.Equal(1, pool.CountOf("window_test_prefab"));
        Assert.Equal(1, pool.CountOf("room_test_prefab"));

        var second = Building(200f, 100f, 50f, 20f);
        WalkTo(second, 10f, 1);
        Assert.Same(window, second.Rooms[0].Window);
        Assert.Same(room, second.Rooms[0].Room);
        // A reused window must also be moved under the new building's placer, or it would stay
        // where the pool kept it.
        Assert.Same(second.Rooms[0]._windowDetailedPlacer!.Transform, window!.Transform.Parent);
    }

    [Fact]
    public void ThePoolIsFilledWithWhatTheBusiestStandpointShows_SoComingNearBuildsNone()
    {
        // Windows show within 200 m, rooms within 100 m: from either of the first two both windows show, one room.
        var first = Building(200f, 100f, 50f, 20f);
        var second = Building(200f, 100f, 50f, 20f);
        var far = Building(200f, 100f, 50f, 20f);
        second.Transform.Position = new Vector3(150f, 0f, 0f);
        far.Transform.Position = new Vector3(1000f, 0f, 0f);

        // The result is the number of windows and rooms added. The third building, 1000 m off,
        // adds nothing because it never shows together with the others.
        Assert.Equal((2, 1), CityBuildingPoolFiller.Fill(pool, [first, second, far]));
        Assert.Equal(2, pool.CountOf("window_test_prefab"));
        Assert.Equal(1, pool.CountOf("room_test_prefab"));
        // A second fill finds the pool already holding enough, so it tops up by nothing instead of
        // doubling the stock.
        Assert.Equal((0, 0), CityBuildingPoolFiller.Fill(pool, [first, second, far]));

        int made = pool.Root!.Transform.ChildCount;
        WalkTo(first, 10f, 1);
        // The first building is not updated again, so it keeps its window and room while the
        // second takes one window. That empties the pool, and the root has exactly three children
        // fewer, which shows that the objects were taken from the stock.
        WalkTo(second, 150f, 1);
        Assert.NotNull(first.Rooms[0].Room);
        Assert.NotNull(second.Rooms[0].Window);
        Assert.Equal(0, pool.CountOf("window_test_prefab") + pool.CountOf("room_test_prefab"));
        Assert.Equal(made - 3, pool.Root.Transform.ChildCount);
    }

    [Fact]
    public void DistancesThatDoNotFall_WarnAndUseTheUsualOnes()
    {
        var building = Building(50f, 100f, 200f, 20f);

        Assert.True(Log.Contains(LogLevel.Warning, "do not fall"));
        Assert.Equal(CityBuildingController.DefaultDistances, new[] { building._onlyDetailsDistance, building._roomPlacementDistance, building._transparencyChangeDistance, building._fullDetailsDistance });
        // 150 m lies beyond the 50 m passed in as the first distance, so OnlyDetails here shows
        // that the replacement distances are in force.
        WalkTo(building, 150f, 1);
        Assert.Equal(BuildingDrawState.OnlyDetails, building.DrawState);
    }

    private CityBuildingController Building(float onlyDetails, float rooms, float transparency, float full)
    {
        var root = new SceneObject("Building");
        var entity = root.AddComponent<Coastborne.Game.Entities.EntityController>();
        var lod = root.AddComponent<BuildingLodController>();
        lod._lod0Renderers.Add(new SceneObject("Near", root).AddComponent<MeshRenderer>());
        lod._lod1Renderers.Add(new SceneObject("Far", root).AddComponent<MeshRenderer>());
        var slot = new SceneObject("Slot", root);
        var manager = slot.AddComponent<BuildingRoomStateManager>();
        // The slot stores bare type names; the prefabs are found under these names with "_prefab"
        // or "_lod_prefab" added, so they must match the names registered in the constructor.
        manager._windowType = "window_test";
        manager._roomType = "room_test";
        manager._windowLodPlacer = new SceneObject("WindowLod", slot);
        manager._windowDetailedPlacer = new SceneObject("WindowDetailed", slot);
        manager._roomPlacer = new SceneObject("Room", slot);
        var controller = root.AddComponent<CityBuildingController>();
        controller._onlyDetailsDistance = onlyDetails;
        controller._roomPlacementDistance = rooms;
        controller._transparencyChangeDistance = transparency;
        controller._fullDetailsDistance = full;
        controller._buildingLodController = lod;
        controller._buildingNonTransparentGlassMaterial = opaque;
        controller._buildingTransparentGlassMaterial = clear;
        controller.Observer = observer;
        controller.Pool = pool;
        // Restore comes last because it needs the distances, materials, observer and pool set
        // above.
        controller.Restore();
        return controller;
    }

    /// <summary>
    /// Distance is measured along X from the building's own position, so it holds for buildings
    /// moved away from the origin. The observer jumps there at once, and only the given building is
    /// updated.
    /// </summary>
    private void WalkTo(CityBuildingController building, float distance, int frames)
    {
        observer.Position = building.Transform.Position + new Vector3(distance, 0f, 0f);
        for (int i = 0; i < frames; i++) building.Update(1f / 60f);
    }

    /// <summary>
    /// Both entries are needed: the path table leads from the asset name to the template path, and
    /// the registry from that path to the builder.
    /// </summary>
    private static void Register(string name, Func<SceneObject> build)
    {
        TemplateRegistry.Register("test/" + name, build);
        AssetResourcesManager.Paths[name] = "test/" + name;
    }
}
