/*
 * Checks that distance bands switch their receivers as the player moves nearer or farther. Each
 * test builds its controller first, then calls SetUpLevel, whose pass tells receivers their
 * starting state, and then makes later passes by calling Check with elapsed seconds. The grid
 * observes the player only when Refresh runs, so moving the player alone changes distances but not
 * which cells are awake. RecordingReceiver keeps enter and leave calls in order, which shows both
 * the state reached and how often it was told.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Entities.Lod;

[Collection(EngineSceneCollection.Name)]
public sealed class LodByDistanceTests : EngineSceneTest
{
    private readonly SpacePartitioningGrid grid = new(new MapBoundsRect(0f, 0f, 4000f, 4000f));
    private readonly Transform player = new SceneObject("player").Transform;

    public LodByDistanceTests() => grid.AddObserver(player);

    [Theory]
    [InlineData(0f, true)]
    [InlineData(49.99f, true)]
    [InlineData(50f, false)]
    public void BandIncludesItsMinimumAndExcludesItsMaximum(float distance, bool inRange)
    {
        // The decoration sits at the origin and the player on the x axis, so the player's x is the
        // distance itself.
        var (_, receiver) = Decoration(Vector3.Zero, 0f, 50f);
        player.Position = new Vector3(distance, 0f, 0f);

        SetUpLevel();

        Assert.Equal(new[] { inRange ? "enter" : "leave" }, receiver.Calls);
    }

    [Fact]
    public void ChecksComeEachGatheredSecondCarryingTheRemainder_AndTellOnlyChanges()
    {
        var (_, receiver) = Decoration(Vector3.Zero, 0f, 50f);
        var manager = SetUpLevel();
        // Moved after set-up, so the first pass saw distance 0 and told "enter"; 80 is outside the
        // band of 0 to 50.
        player.Position = new Vector3(80f, 0f, 0f);

        manager.Check(0.5f);
        manager.Check(0.5f);
        // Two halves gather exactly 1.0 second, which is not yet enough for a check; the third
        // half makes 1.5 and triggers it.
        Assert.Equal(new[] { "enter" }, receiver.Calls);
        manager.Check(0.5f);
        Assert.Equal(new[] { "enter", "leave" }, receiver.Calls);
        manager.Check(0.5f);
        manager.Check(0.5f);
        manager.Check(0.5f);

        Assert.Equal(new[] { "enter", "leave" }, receiver.Calls);
    }

    [Fact]
    public void InactiveCellFreezesTheBandsUntilItWakes()
    {
        var (controller, receiver) = Decoration(new Vector3(1000f, 0f, 0f), 0f, 800f);
        var manager = SetUpLevel();
        Assert.True(controller.IsCellActive == false && receiver.Calls.SequenceEqual(new[] { "leave" }));

        // The distance is now 200, inside the band, but without a grid refresh the cell stays
        // inactive and the check skips it.
        player.Position = new Vector3(800f, 0f, 0f);
        manager.Check(1.1f);
        Assert.Equal(new[] { "leave" }, receiver.Calls);

        grid.Refresh();
        manager.Check(1.1f);
        Assert.Equal(new[] { "leave", "enter" }, receiver.Calls);
    }

    [Fact]
    public void ControllerOutsideTheGridIsSetOnceAndNeverAgain()
    {
        // The grid ends at 4000, so x = 5000 gives the controller no cell; only set-up ever sets
        // its band.
        var (controller, receiver) = Decoration(new Vector3(5000f, 0f, 0f), 0f, 10f);
        var manager = SetUpLevel();

        player.Position = new Vector3(5000f, 0f, 0f);
        manager.Check(1.1f);

        Assert.Null(controller.Cell);
        Assert.Equal(new[] { "leave" }, receiver.Calls);
    }

    [Fact]
    public void MeshListDropsAMissingRendererOnceAndSwitchesTheRest()
    {
        using var log = new LogCapture();
        var holder = new SceneObject("props");
        var mesh = new SceneObject("mesh", holder).AddComponent<MeshRenderer>();
        var meshes = holder.AddComponent<LodMeshListController>();
        meshes.MeshList = new List<MeshRenderer?> { null, mesh };
        var controller = holder.AddComponent<LodByDistanceController>();
        controller.LodsList.Add(new LodByDistanceItem { MinDistance = 0f, MaxDistance = 30f, Receivers = { meshes } });
        player.Position = new Vector3(100f, 0f, 0f);

        SetUpLevel();

        Assert.False(mesh.Enabled);
        Assert.Single(log.Messages, m => m.Text == LodMeshListController.NullRendererMessage + "props");
    }

    private LodsByDistanceManager SetUpLevel()
    {
        // Refreshed before SetUp, so the first pass meets cells that already reflect where the
        // test put the player.
        grid.Refresh();
        var manager = new SceneObject("lods").AddComponent<LodsByDistanceManager>();
        manager.SetUp(grid, player);
        return manager;
    }

    private static (LodByDistanceController Controller, RecordingReceiver Receiver) Decoration(Vector3 position, float min, float max)
    {
        var decoration = new SceneObject("decoration");
        decoration.Transform.Position = position;
        var receiver = decoration.AddComponent<RecordingReceiver>();
        var controller = decoration.AddComponent<LodByDistanceController>();
        controller.LodsList.Add(new LodByDistanceItem { MinDistance = min, MaxDistance = max, Receivers = { receiver } });
        return (controller, receiver);
    }

    private sealed class RecordingReceiver : LodEventsReceiver
    {
        public List<string> Calls { get; } = new();

        public override void OnEnterRange() => Calls.Add("enter");

        public override void OnLeaveRange() => Calls.Add("leave");
    }
}
