/*
 * Checks that the world's player entity drives the player model and that a save puts the player in
 * the right place. The constructor gives the model the event source of world.Player, so one
 * recorder hears frame updates and model events in order. WorldPlayerEntity ties the two together,
 * which is why ticking world.Player makes hunger fall. The restore tests go through
 * PlayerSaveCoordinator, whose delegates supply the respawn point, map bounds and player notice.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Tests.Player;

public sealed class WorldPlayerEntityTests : PlayerEngineTest
{
    private readonly WorldContext world = new();
    private readonly WorldPlayerEntity entity;
    private readonly ModelEventRecorder events = new();

    public WorldPlayerEntityTests()
    {
        var model = new PlayerModel(PlayerTables.Stats(), PlayerTables.TwoLevels(), 0.02f, Coastborne.Game.Core.Events.EventBus.Instance, world.Player.EventSource);
        entity = new WorldPlayerEntity(world.Player, model);
        world.Player.EventSource.AddListener(events);
    }

    [Fact]
    public void TheWorldsPlayerEntity_TicksTheModel_ThenPostsTheFrameUpdate_AndHearsTheDeath()
    {
        var vitals = entity.Model.StatsHub.Vitals;
        float hunger = vitals.Hunger.Value;

        world.Player.Tick(10f);
        Assert.True(vitals.Hunger.Value < hunger);
        Assert.Equal([GlobalEntity.OnManualUpdate], events.Names);

        // Death is posted during this call, so it lands between the two frame updates in the list
        // below. The next tick still posts its update but leaves hunger frozen.
        vitals.TakeDamage(1000f);
        hunger = vitals.Hunger.Value;
        world.Player.Tick(10f);
        Assert.Equal(hunger, vitals.Hunger.Value);
        Assert.Equal([GlobalEntity.OnManualUpdate, PlayerEvents.PlayerDeath, GlobalEntity.OnManualUpdate], events.Names);
    }

    [Fact]
    public void RestoreOfADeadSave_PutsTheWorldsPlayerAtTheIslandsRespawnPosition()
    {
        // The save marks the player dead, so the saved position 1, 2, 3 gives way to the respawn
        // point, while the saved 45 degree rotation is kept.
        var coordinator = new PlayerSaveCoordinator(entity) { RespawnPositionOf = _ => new Vector3(640.42f, 7.24f, -907.27f) };
        coordinator.Restore(new GameSaveData("""
            {"PlayerSaveModel":{"PlayerStats":{"health":0,"hunger":1,"thirst":1,"energy":9,"is_dead":true}},"AllScenesSaveModel":{},
             "GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerPosition":[1,2,3],"PlayerRotation":[0,45,0]}}
            """));

        Assert.True(entity.Model.IsAlive);
        Assert.Same(world.MapPlaces.FindPlace("PlayerBigIsland"), world.Player.Place);
        Assert.Equal(new Vector3(640.42f, 7.24f, -907.27f), world.Player.WorldPosition);
        Assert.Equal(45f, world.Player.Rotation.Y);
        Assert.Equal("PlayerBigIsland", entity.SceneName);
    }

    /// <summary>
    /// The 4096 wide map is centred on the origin and reaches 2048 each way, so 2049 is just
    /// outside. Height is checked too, as -900 fails with x and z in range. A null last argument
    /// marks the save whose position is used.
    /// </summary>
    [Theory]
    [InlineData("""{"GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerPosition":[120,9,-300]}}""", 120f, 9f, -300f, null)]
    [InlineData("""{"GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland"}}""", 640.42f, 7.24f, -907.27f, "has no \"PlayerPosition\"")]
    [InlineData("""{"PlayerSaveModel":{}}""", 640.42f, 7.24f, -907.27f, "has no \"PlayerPosition\"")]
    [InlineData("""{"GameWorldSaveModel":{"PlayerPosition":[-2147483649,9,0]}}""", 640.42f, 7.24f, -907.27f, "outside the bounds of \"PlayerBigIsland\"")]
    [InlineData("""{"GameWorldSaveModel":{"PlayerPosition":[0,9,2049]}}""", 640.42f, 7.24f, -907.27f, "outside the bounds")]
    [InlineData("""{"GameWorldSaveModel":{"PlayerPosition":[0,-900,0]}}""", 640.42f, 7.24f, -907.27f, "outside the bounds")]
    public void RestoreOfAPositionThatCannotBeUsed_GoesToTheRespawnPoint_LoggedAndTold(string save, float x, float y, float z, string? logged)
    {
        int told = 0;
        var coordinator = new PlayerSaveCoordinator(entity)
        {
            RespawnPositionOf = _ => new Vector3(640.42f, 7.24f, -907.27f),
            MapBoundsOf = _ => new MapBoundsRect(0f, 0f, 4096f, 4096f),
            NotifyMovedToRespawn = () => told++,
        };
        // Opened before Restore so that the warning is captured.
        using var log = new Coastborne.Game.Tests.Core.LogCapture();

        coordinator.Restore(new GameSaveData(save));

        Assert.Equal(new Vector3(x, y, z), world.Player.WorldPosition);
        // An accepted position sends no notice, and a rejected one sends exactly one.
        Assert.Equal(logged is null ? 0 : 1, told);
        if (logged is not null) Assert.True(log.Contains(Coastborne.Engine.Services.LogLevel.Warning, logged));
    }

    private sealed class WorldContext : IGlobalWorldContext
    {
        public WorldContext()
        {
            var scenes = JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", "ScenesData.json")));
            // The registry is filled before the player entity receives this context, so MapPlaces
            // is already set if it is read during construction.
            MapPlaces = new GlobalMapPlacesRegistry([new SceneData(scenes.GetNode("PlayerBigIsland"))]);
            Player = new PlayerGlobalEntity(this);
        }

        public GlobalMapPlacesRegistry MapPlaces { get; }

        public PlayerGlobalEntity Player { get; }
    }
}
