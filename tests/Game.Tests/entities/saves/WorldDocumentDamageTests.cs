/*
 * Checks how world loading treats documents that are valid JSON but wrong in content. Each test
 * writes two encrypted generations of the save through the store, then calls Load on a controller
 * that reads them as the game does. A damaged latest file falls back to the older one, while two
 * damaged files fail the load and block saving until a choice is made. The same table of damaged
 * documents drives both cases, and a last test marks the least a document needs to be accepted.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Entities.Saves;

/// <summary>World documents that parse but do not fit the model: each is refused like a damaged file, with its key path.</summary>
public sealed class WorldDocumentDamageTests : EntityTest
{
    /// <summary>
    /// Its PlayerScene value is how a test recognises that the older file was the one loaded.
    /// </summary>
    private const string Intact = """{"PlayerSaveModel":{},"AllScenesSaveModel":{},"GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerPosition":[640,7,-907],"PlayerRotation":[0,90,0]}}""";

    private readonly SaveStoreFixture fixture = new();
    private readonly WorldSaveController controller;

    public WorldDocumentDamageTests()
    {
        // Read as the game reads it: the player's part is checked with the rest.
        controller = new WorldSaveController(fixture.Store, fixture.Events, SaveStoreFixture.PassPhrase,
            static text => GameManager.ReadWorldDocument(text, static document => PlayerSaveModel.Check(document.PlayerSaveModel)));
    }

    /// <summary>
    /// Each row pairs a document with text its reported problem must contain, sometimes only the
    /// end of the key path. 1e39 is beyond the largest float, about 3.4e38, so it reads as
    /// Infinity, while the string "NaN" is read as a number and then refused as not finite.
    /// 4294967296 is 2 to the power 32 and would become 0 if cut to 32 bits, so the range must be
    /// checked before narrowing. A row with a single block expects that block's fault to be
    /// reported, even though other blocks are absent. A null block counts as missing.
    /// </summary>
    public static TheoryData<string, string> DamagedDocuments => new()
    {
        { """{"GameWorldSaveModel":{"PlayerPosition":[1,2]}}""", "GameWorldSaveModel.PlayerPosition: has 2 elements" },
        { """{"GameWorldSaveModel":{"PlayerRotation":[0]}}""", "GameWorldSaveModel.PlayerRotation: has 1 elements" },
        { """{"GameWorldSaveModel":{"PlayerPosition":[1,"NaN",3]}}""", "GameWorldSaveModel.PlayerPosition[1]: NaN is not a finite number" },
        { """{"GameWorldSaveModel":{"PlayerPosition":[1e39,0,0]}}""", "GameWorldSaveModel.PlayerPosition[0]: Infinity is not a finite number" },
        { """{"GameWorldSaveModel":{"PlayerPosition":[1,"up",3]}}""", "GameWorldSaveModel.PlayerPosition[1]: is a string" },
        { """{"GameWorldSaveModel":{"PlayerScene":5}}""", "GameWorldSaveModel.PlayerScene: is a number" },
        { """{"GameWorldSaveModel":[]}""", "GameWorldSaveModel: is an array" },
        { """{"GameWorldSaveModel":{"PlayerBags":{}}}""", "GameWorldSaveModel.PlayerBags: is an object" },
        { """{"GameWorldSaveModel":{"PlayerBags":[3]}}""", "GameWorldSaveModel.PlayerBags[0]: is not an object" },
        { """{"PlayerSaveModel":"me"}""", "PlayerSaveModel: is a string" },
        { """{"PlayerSaveModel":{"PlayerStats":{"health":"lots"}}}""", "PlayerSaveModel.PlayerStats.health: is a string, not a number" },
        { """{"PlayerSaveModel":{"PlayerStats":{"hunger":"NaN"}}}""", "PlayerSaveModel.PlayerStats.hunger: NaN is not a finite number" },
        { """{"PlayerSaveModel":{"PlayerStats":{"is_dead":1}}}""", "PlayerSaveModel.PlayerStats.is_dead: is a number, not true or false" },
        { """{"PlayerSaveModel":{"PlayerStats":5}}""", "PlayerSaveModel.PlayerStats: is a number, not an object" },
        { """{"PlayerSaveModel":{"PlayerSkills":{"PlayerLevel":2.5}}}""", "PlayerSaveModel.PlayerSkills.PlayerLevel: 2.5 is not a whole number" },
        { """{"PlayerSaveModel":{"CurrentGameDay":"monday"}}""", "PlayerSaveModel.CurrentGameDay: is a string" },
        { """{"PlayerSaveModel":{"loot_amount":{"fish":[1]}}}""", "PlayerSaveModel.loot_amount.fish: is an array" },
        { """{"PlayerSaveModel":{"PlayerInventory":[]}}""", "PlayerSaveModel.PlayerInventory: is an array" },
        { """{"AllScenesSaveModel":{"ScenesData":{"PlayerBigIsland":7}}}""", "AllScenesSaveModel.ScenesData.PlayerBigIsland: is not an object" },
        {
            """{"AllScenesSaveModel":{"ScenesData":{"PlayerBigIsland":{"LevelEntitiesManagerSaveModel":{"current_max_instance_id":4294967296}}}}}""",
            "AllScenesSaveModel.ScenesData.PlayerBigIsland.LevelEntitiesManagerSaveModel.current_max_instance_id: 4294967296 is outside 0..1000000"
        },
        {
            """{"AllScenesSaveModel":{"ScenesData":{"PlayerBigIsland":{"LevelEntitiesManagerSaveModel":{"current_max_instance_id":-3}}}}}""",
            "current_max_instance_id: -3 is outside"
        },
        // A saved object whose pose is not three finite numbers is left out, and its file counts as damaged.
        { Scene("""{"template_name":"crate","position":[1,"NaN",3]}"""), "LevelEntitiesManagerSaveModel.placed_entity_save_data[0]: position[1]: NaN is not a finite number" },
        { Scene("""{"template_name":"crate","position":[1,2]}"""), "LevelEntitiesManagerSaveModel.placed_entity_save_data[0]: position: has 2 elements" },
        { Scene("""{"template_name":"crate","rotation":[0,1e39,0]}"""), "placed_entity_save_data[0]: rotation[1]: Infinity is not a finite number" },
        // Every block the game writes must be there: without the scenes a saved world would load as a fresh island.
        { """{"PlayerSaveModel":{},"GameWorldSaveModel":{}}""", "AllScenesSaveModel: is missing" },
        { """{"AllScenesSaveModel":{},"GameWorldSaveModel":{}}""", "PlayerSaveModel: is missing" },
        { """{"PlayerSaveModel":{},"AllScenesSaveModel":{},"GameWorldSaveModel":null}""", "GameWorldSaveModel: is missing" },
        { "{}", "PlayerSaveModel: is missing" },
    };

    /// <summary>
    /// Wraps one placed entity in a document that has every block, so the entity is the only fault
    /// and is reported at index 0.
    /// </summary>
    private static string Scene(string placedEntity) =>
        """{"PlayerSaveModel":{},"GameWorldSaveModel":{},"AllScenesSaveModel":{"ScenesData":{"PlayerBigIsland":{"LevelEntitiesManagerSaveModel":{"placed_entity_save_data":[""" + placedEntity + "]}}}}}";

    [Theory]
    [MemberData(nameof(DamagedDocuments))]
    public void ADamagedLatestDocument_LoadsTheOlderFileAndLogsTheKeyPath(string damaged, string logged)
    {
        // Only the latest file is damaged, so a successful load must come from the older one.
        SaveBoth(older: Intact, latest: damaged);

        Assert.True(controller.Load());

        Assert.Equal(SaveReadStatus.Older, controller.LastLoadStatus);
        var document = (GameSaveData)controller.GetDocument()!;
        // No damaged row holds this PlayerScene value, so it can only have come from the intact
        // document.
        Assert.Equal("PlayerBigIsland", document.WorldStateSaveModel!.PlayerScene);
        // One log line must hold both the file name and the key path, so that the message tells
        // which file is at fault and where.
        Assert.Contains(fixture.LogLines, line => line.Contains("WorldData.bds:", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DamagedDocuments))]
    public void BothDocumentsDamaged_FailTheLoadWithTheProblemForTheDialog_AndNothingIsSaved(string damaged, string logged)
    {
        SaveBoth(older: damaged, latest: damaged);
        // Copied before Load, because loading renames the damaged files; the later comparison
        // needs the names as they were.
        var before = fixture.Files.Names.ToArray();

        Assert.False(controller.Load());

        // The failed load leaves the controller waiting for the player's choice, and in that state
        // both the normal save and the save on quitting must write nothing.
        Assert.True(controller.IsWaitingForLoadChoice);
        Assert.Contains(logged, controller.LastLoadProblem);
        Assert.False(controller.SaveNow());
        controller.SaveForQuit();
        // The damaged files were moved aside, never replaced: no new module file was written.
        Assert.DoesNotContain(fixture.Files.Names, name => !before.Contains(name) && !name.Contains(".damaged-", StringComparison.Ordinal));
        // One for each generation: the older file is set aside as well as the latest.
        Assert.Equal(2, fixture.Files.Names.Count(name => name.Contains(".damaged-", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADocumentWithEveryBlockButNoPlayerPosition_IsASavedGameWithNoPosition()
    {
        // The blocks must be present but may be empty. The older file is intact too, so the status
        // Current is what proves that this document was accepted rather than passed over.
        SaveBoth(older: Intact, latest: """{"PlayerSaveModel":{},"AllScenesSaveModel":{},"GameWorldSaveModel":{}}""");

        Assert.True(controller.Load());

        var document = (GameSaveData)controller.GetDocument()!;
        Assert.Equal(SaveReadStatus.Current, controller.LastLoadStatus);
        Assert.False(document.IsNewGame);
        // A missing position stays distinguishable from a saved one, so a caller can tell it from
        // the point (0, 0, 0).
        Assert.False(document.WorldStateSaveModel!.HasPlayerPosition);
    }

    public override void Dispose()
    {
        fixture.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Order matters: the second write makes the first file the older generation. Both writes
    /// succeed with the right pass phrase even for damaged text, so a later refusal comes from the
    /// document's content and not from decryption.
    /// </summary>
    private void SaveBoth(string older, string latest)
    {
        Assert.True(fixture.Store.WriteEncrypted(WorldSaveController.ModuleName, older, SaveStoreFixture.PassPhrase));
        Assert.True(fixture.Store.WriteEncrypted(WorldSaveController.ModuleName, latest, SaveStoreFixture.PassPhrase));
    }
}
