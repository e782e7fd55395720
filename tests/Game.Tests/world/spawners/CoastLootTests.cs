/*
 * Tests the spawner that washes loot boxes up along the coast. LevelInit surveys the terrain for
 * grid points in a narrow height band, and a storm event or a direct SpawnCoastLootBoxes call then
 * puts boxes at some of those points. The tests build sloped or flat terrain in their own physics
 * world, run the spawner against the fixture's entity registry and read the result from Boxes, the
 * log and the saved entities. World and Entities must be set before LevelInit, and the terrain
 * must be added before it as well.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Records;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Spawners;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.Tests.World.Spawners;

public sealed class CoastLootTests : WorldItemsTest
{
    /// <summary>
    /// The lootbox_data name must match the key registered in GameDataModel.LootBoxes by the
    /// constructor.
    /// </summary>
    private const string CoastBoxProperties =
        """{"lootbox_properties":{"lootbox_data":"coast_lootbox"},"inventory_properties":{"lootbox_inventory":{"slot_count":4,"layer":"base"}}}""";

    private readonly PhysicsWorld world = new();
    private readonly CoastItemSpawnLogicComponent coast;

    public CoastLootTests()
    {
        GameDataModel.LootBoxes["coast_lootbox"] = new LootBoxTemplate("coast_lootbox", JsonNode.Parse("""{ "tag": "coast", "cooldown": 60 }"""));
        DefineEntity(LootboxObjects.CoastTemplate, root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<LootboxDataComponent>();
            root.AddComponent<LootboxLogicComponent>();
        }, CoastBoxProperties);
        AssetResourcesManager.Paths[CoastItemSpawnLogicComponent.ItemsRootTemplate] = WorldTemplates.Folder + CoastItemSpawnLogicComponent.ItemsRootTemplate;
        coast = new SceneObject("LevelLogic").AddComponent<CoastItemSpawnLogicComponent>();
        coast.World = world;
        coast.Entities = Registry;
        // A fixed seed makes the drawn box counts and places repeat from run to run.
        Coastborne.Engine.Services.GameRandom.Seed(2);
    }

    public override void Dispose()
    {
        // The spawner is unloaded while the fixture's registry still exists, so this comes before
        // the base teardown.
        coast.LevelUnload();
        base.Dispose();
    }

    [Fact]
    public void TheSurvey_KeepsTheGridPointsInTheBand_OverEachAxisOfAnOffsetTerrain()
    {
        // 400 m along x rising 2.5 cm a metre from 5 cm, 100 m along z, its corner at (-200, 300): the band holds x 0 and 4.
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();

        // Two columns of 25 rows make 50 points. The terrain has 26 rows, but the last one, at z =
        // 400, gives none.
        Assert.Contains(Log.Messages, m => m.Text == "Coast loot: 50 coast points");
        Assert.All(coast.CoastPoints, p => Assert.InRange(p.Y, 5.0f - 1e-4f, 5.2f + 1e-4f));
        // These are world coordinates: vertex 50 is at -200 + 50 * 4 = 0 with height 5.05, and
        // vertex 51 is at 4 with height 5.15. Their neighbours, at 4.95 and 5.25, fall outside the
        // band.
        Assert.Equal(new[] { 0f, 4f }, coast.CoastPoints.Select(p => p.X).Distinct().Order());
        Assert.Equal(300f, coast.CoastPoints.Min(p => p.Z));
        Assert.Equal(396f, coast.CoastPoints.Max(p => p.Z));
    }

    [Fact]
    public void AStorm_WashesBoxesUpAtCoastPoints_UprightOnTheSlope()
    {
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();

        EventBus.Instance.Publish(Topic.LevelEvents, WeatherManager.AfterStormEvent);

        var boxes = Boxes();
        Assert.InRange(boxes.Count, CoastItemSpawnLogicComponent.MinBoxes, CoastItemSpawnLogicComponent.MaxBoxes);
        // No two boxes of a set may share a point.
        Assert.Equal(boxes.Count, boxes.Select(b => b.Transform.Position).Distinct().Count());
        // The ground rises 0.1 m over each 4 m cell, which is 0.025 a metre along x, so its normal
        // leans towards negative x by that much.
        var slope = Vector3.Normalize(new Vector3(-0.025f, 1f, 0f));
        Assert.All(boxes, box =>
        {
            Assert.Contains(box.Transform.Position, coast.CoastPoints);
            Assert.Same(coast.ItemsRoot!.Transform, box.Transform.Parent);
            Assert.Equal(1f, Vector3.Dot(box.Transform.Up, slope), 3);
        });
        Assert.Contains(Log.Messages, m => m.Text == $"Coast loot: {boxes.Count} boxes washed up");
        Assert.DoesNotContain(Log.Messages, m => m.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThreePointsAndADrawOfSix_PlaceThree_AndAPointWithoutGroundUsesUpItsDraw()
    {
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();
        // The points are copied with ToList before Clear empties the list they come from.
        var good = coast.CoastPoints.Take(3).ToList();
        coast.CoastPoints.Clear();
        coast.CoastPoints.AddRange(good);

        // A draw larger than the number of points is cut to that number, and the return value
        // counts the boxes placed rather than the boxes drawn.
        Assert.Equal(3, coast.SpawnCoastLootBoxes(6, 6));

        // This point is far off the terrain. A draw of four takes all four points, finds no ground
        // at this one and does not try another in its place, so three boxes result.
        coast.CoastPoints.Add(new Vector3(5000f, 5f, 5000f));
        Assert.Equal(3, coast.SpawnCoastLootBoxes(4, 4));
        // The first set held nothing, so the second washed it away.
        Assert.Equal(3, Boxes().Count);
    }

    [Fact]
    public void TheBoxes_AreSavedUnopened_AndANewSetWashesTheWholeEarlierOneAway_LootLeftInItToo()
    {
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();
        Assert.Equal(5, coast.SpawnCoastLootBoxes(5, 5));
        // Loot in one box shows that it survives the save, and later that it does not keep the box
        // from being washed away.
        InventoryOperations.AddItem(Boxes()[0].GetLogicComponent<LootboxLogicComponent>()!.LootInventory!, Item("apple"), 2);

        var next = SaveAndRestore(Registry);
        var restored = next.FindEntities(e => e.TemplateName == LootboxObjects.CoastTemplate && !e.IsDestroyQueued);
        Assert.Equal(5, restored.Count);
        Assert.Single(restored, b => InventoryOperations.CountItem(b.GetLogicComponent<LootboxLogicComponent>()!.LootInventory!, Item("apple")) == 2);

        // The restored registry holds its own entities, so the spawner must be pointed at it
        // before it can find and remove the earlier boxes.
        coast.Entities = next;
        int second = coast.SpawnCoastLootBoxes(4, 4);
        // Ends the frame so that queued destruction is carried out before the registry is counted
        // and saved.
        EndFrame();

        Assert.Equal(second, next.FindEntities(e => e.TemplateName == LootboxObjects.CoastTemplate && !e.IsDestroyQueued).Count);
        // The save is checked apart from the live entities, since a box left in it would come back
        // on the next load.
        Assert.Equal(second, next.Save().PlacedEntities.Count(m => m.TemplateName == LootboxObjects.CoastTemplate));
        Assert.Contains(Log.Messages, m => m.Text == $"Coast loot: {second} boxes washed up, 5 earlier ones washed away");
    }

    [Fact]
    public void ABoxLeftEmpty_GoesAGameDayAfterItWasLastOpened_AndOneWithLootStays()
    {
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();
        Assert.Equal(4, coast.SpawnCoastLootBoxes(4, 4));
        var withLoot = Boxes()[0];
        InventoryOperations.AddItem(withLoot.GetLogicComponent<LootboxLogicComponent>()!.LootInventory!, Item("apple"), 1);
        // The age of an empty box is measured from LastOpenTime, which a box already has when it
        // washes up, without having been opened.
        var washedUp = withLoot.GetLogicComponent<LootboxLogicComponent>()!.LastOpenTime;

        // One minute short of the limit nothing goes. At exactly the limit the three empty boxes
        // go, so the limit itself counts as expired.
        Assert.Equal(0, coast.RemoveEmptyBoxes(washedUp.AddMinutes(CoastItemSpawnLogicComponent.EmptyBoxMinutes - 1)));
        Assert.Equal(3, coast.RemoveEmptyBoxes(washedUp.AddMinutes(CoastItemSpawnLogicComponent.EmptyBoxMinutes)));
        EndFrame();

        Assert.Equal([withLoot], Boxes());
    }

    [Fact]
    public void ThirtyStormsInARow_LeaveNoMoreThanOneSetInTheSave()
    {
        Banded(-200f, 300f, verticesX: 101, verticesZ: 26);
        coast.LevelInit();
        for (int day = 0; day < 30; day++)
        {
            EventBus.Instance.Publish(Topic.LevelEvents, WeatherManager.AfterStormEvent);
            EndFrame();
            // Loot goes into each box so that the set cannot vanish merely for being empty. If
            // looted boxes were kept, the save would grow with each storm.
            foreach (var box in Boxes()) InventoryOperations.AddItem(box.GetLogicComponent<LootboxLogicComponent>()!.LootInventory!, Item("apple"), 1);
        }

        Assert.InRange(Registry.Save().PlacedEntities.Count(m => m.TemplateName == LootboxObjects.CoastTemplate), 1, CoastItemSpawnLogicComponent.MaxBoxes);
    }

    [Fact]
    public void GroundWithoutTheBand_GivesNoPoints_AndAStormNoBoxes()
    {
        // Flat ground at 8 m lies wholly above the band, which ends near 5.2 m.
        var heights = new float[26 * 26];
        Array.Fill(heights, 8f);
        world.AddTerrain(new TerrainHeightfield(0f, 0f, 4f, 26, 26, heights), PhysicsMaterial.Default);
        coast.LevelInit();

        EventBus.Instance.Publish(Topic.LevelEvents, WeatherManager.AfterStormEvent);

        Assert.Empty(coast.CoastPoints);
        Assert.Empty(Boxes());
    }

    /// <summary>
    /// Builds terrain with 4 m cells whose height depends on x alone: 0.05 m at the first vertex
    /// and 0.1 m more at each next one. Heights are stored row by row along z, hence the index z *
    /// verticesX + x. At least 52 vertices along x are needed to cover the whole band.
    /// </summary>
    private void Banded(float originX, float originZ, int verticesX, int verticesZ)
    {
        var heights = new float[verticesX * verticesZ];
        for (int z = 0; z < verticesZ; z++)
        {
            for (int x = 0; x < verticesX; x++) heights[z * verticesX + x] = 0.05f + x * 0.1f;
        }
        world.AddTerrain(new TerrainHeightfield(originX, originZ, 4f, verticesX, verticesZ, heights), PhysicsMaterial.Default);
    }

    /// <summary>
    /// Leaves out boxes already queued for destruction, so a count is right even before EndFrame.
    /// </summary>
    private List<EntityController> Boxes() => Registry.FindEntities(e => e.TemplateName == LootboxObjects.CoastTemplate && !e.IsDestroyQueued);
}
