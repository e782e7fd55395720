/*
 * Tests the save documents from a single scene up to the whole world: reading JSON, tolerating
 * damage, printing it back and taking a snapshot. Most tests parse a text, look at the model and
 * compare the printed text, so key order and number format count as part of the result. Reading a
 * scene also fills the static PreplacedLevelLogicSaveStorage, which therefore holds the level
 * logic of the scene read last. The final test goes through WorldSaveController and a store to
 * check a full save and restart.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Tests.Entities;

public sealed class SceneSaveModelTests : EntityTest
{
    /// <summary>
    /// In a raw string with two dollar signs only double braces insert a value, so the single ones
    /// are plain JSON. ToBinary packs ticks and kind into one number.
    /// </summary>
    private static string SavedAt(DateTime utc) => $$"""{"LastEnterTime":{{utc.ToBinary()}}}""";

    [Fact]
    public void OfflineSeconds_RunFromTheLastSaveToTheRead()
    {
        var model = new SceneSaveModel(JsonNode.Parse(SavedAt(Now.AddSeconds(-330))), "Island");

        Assert.Equal(330.0, model.OfflineSeconds, 6);
    }

    [Fact]
    public void ASaveDatedInTheFuture_IsReported_AndGivesNoOfflineTime()
    {
        // A plain subtraction would give -7200 seconds here; the model must answer 0 and log the
        // bad date instead.
        var model = new SceneSaveModel(JsonNode.Parse(SavedAt(Now.AddHours(2))), "Island");

        Assert.Equal(0, model.OfflineSeconds);
        Assert.True(Log.Contains(LogLevel.Exception, SceneSaveModel.InvalidLastEnterTimeMessage));
    }

    [Theory]
    [InlineData("""{"LastEnterTime":-1}""")]
    [InlineData("""{"LastEnterTime":null}""")]
    [InlineData("""{}""")]
    public void AMissingOrUnreadableTime_GivesNoOfflineTime(string text)
    {
        // A negative number, a null and a missing key must all end in 0 without the constructor
        // throwing.
        Assert.Equal(0, new SceneSaveModel(JsonNode.Parse(text), "Island").OfflineSeconds);
    }

    [Fact]
    public void PrintingASecondLater_MovesLastEnterTimeByTenMillionTicks()
    {
        var model = new SceneSaveModel();
        // ToJson stamps the current time on each call, so two prints of an unchanged model differ
        // once the clock has moved.
        long first = model.ToJson().GetLong(SceneSaveModel.LastEnterTimeKey, 0);
        TestClock.Advance(TimeSpan.FromSeconds(1));
        long second = model.ToJson().GetLong(SceneSaveModel.LastEnterTimeKey, 0);

        // A tick is 100 nanoseconds, so one second is 10,000,000 ticks. The kind bits are the same
        // in both numbers and cancel out in the subtraction.
        Assert.Equal(10_000_000, second - first);
        Assert.Equal(DateTimeKind.Utc, DateTime.FromBinary(first).Kind);
    }

    [Fact]
    public void EmptyScenesData_ReadsEmpty_AndPrintsBack()
    {
        var scenes = new ScenesSaveModel(JsonNode.Parse("""{"ScenesData":{}}"""));

        Assert.Empty(scenes.Scenes);
        Assert.Equal("""{"ScenesData":{}}""", JsonPrinter.Print(scenes.ToJson()));
    }

    /// <summary>
    /// The damage sits at three depths: the scene map is an array, the preplaced entities and the
    /// level logic are arrays, and one placed entity out of two has a one-number position and no
    /// template name.
    /// </summary>
    [Theory]
    [InlineData("""{"ScenesData":[1,2]}""")]
    [InlineData("""{"ScenesData":{"Island":{"LevelEntitiesManagerSaveModel":{"preplaced_entity_save_data":[{"template_name":"x"}]},"preplaced_level_logic":[1]}}}""")]
    [InlineData("""{"ScenesData":{"Island":{"LevelEntitiesManagerSaveModel":{"placed_entity_save_data":[{"position":[1]},{"template_name":"kept"}]}}}}""")]
    public void ADamagedScenesDocument_ReadsWhatItCan(string text)
    {
        var scenes = new ScenesSaveModel(JsonNode.Parse(text));

        var entities = scenes.Scenes.GetValueOrDefault("Island")?.EntitiesSaveModel;
        Assert.Empty(entities?.PreplacedEntities ?? new());
        // The check is a bound because one body serves three texts: a scene that was not read
        // gives null, and the last text may keep its one good entity.
        Assert.True(entities is null || entities.PlacedEntities.Count <= 1);
        Assert.Equal(0, PreplacedLevelLogicSaveStorage.Count);
    }

    [Fact]
    public void ASceneReadWithoutLevelLogic_EmptiesTheStorage_AndOneWithItReplacesIt()
    {
        // The model is thrown away because only the constructor's side effect on the static
        // storage matters here.
        _ = new SceneSaveModel(JsonNode.Parse("""{"preplaced_level_logic":{"a":1,"b":{"c":2}}}"""), "One");
        Assert.Equal(2, PreplacedLevelLogicSaveStorage.Count);
        Assert.Equal(2, PreplacedLevelLogicSaveStorage.Get("b").GetInt("c", 0));

        _ = new SceneSaveModel(JsonNode.Parse("{}"), "Two");

        Assert.Equal(0, PreplacedLevelLogicSaveStorage.Count);
        // A key that is not stored gives a node whose IsNull is true, not a C# null, so callers
        // can read from the result directly.
        Assert.True(PreplacedLevelLogicSaveStorage.Get("a").IsNull);
    }

    [Fact]
    public void ThePrintedSave_SharesNoNodeWithTheLevelLogic()
    {
        var logicState = JsonNode.Parse("""{"version":1}""");
        var model = new SceneSaveModel();
        PreplacedLevelLogicSaveStorage.Set("logic", logicState);

        var printed = model.ToJson();
        // The stored node is changed after printing. If ToJson had put that same node into its
        // tree instead of a copy, the new key would appear in the printed text.
        logicState.Add("later", 5);

        Assert.DoesNotContain("later", JsonPrinter.Print(printed));
    }

    [Fact]
    public void WorldDocument_FromNoText_IsANewGame_AndPrintsItsThreeParts()
    {
        var document = new GameSaveData(string.Empty);

        Assert.True(document.IsNewGame);
        // PlayerBags is absent from the text because a new world model holds null there, and null
        // is not printed.
        Assert.Equal(
            """{"PlayerSaveModel":{},"AllScenesSaveModel":{"ScenesData":{}},"GameWorldSaveModel":{"PlayerScene":"","PlayerTransport":"","PlayerPosition":[0,0,0],"PlayerRotation":[0,0,0]}}""",
            JsonPrinter.Print(document.ToJson()));
    }

    [Fact]
    public void WorldDocument_ReadsAndPrintsThePlayerTheWorldAndTheBags()
    {
        string text = """{"PlayerSaveModel":{"CurrentGameDay":130},"AllScenesSaveModel":{"ScenesData":{}},"GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerTransport":"","PlayerPosition":[1,2,3],"PlayerRotation":[0,90,0],"PlayerBags":[{"SceneName":"PlayerBigIsland"}]}}""";

        var document = new GameSaveData(text);

        Assert.False(document.IsNewGame);
        Assert.Equal("PlayerBigIsland", document.WorldStateSaveModel!.PlayerScene);
        Assert.Single(document.WorldStateSaveModel.PlayerBags!);
        Assert.Equal(text, JsonPrinter.Print(document.ToJson()));
        // A model read from JSON without the key has an empty list, while one made from nothing
        // has null; printing depends on that difference.
        Assert.Empty(new GameWorldSaveModel(JsonNode.Parse("{}")).PlayerBags!);
        Assert.Null(new GameWorldSaveModel().PlayerBags);
    }

    [Fact]
    public void ASnapshot_PrintsTheWorldAsItWas_WhateverTheGameChangesWhileTheWorkerBuildsIt()
    {
        const string Gate = """{"template_name":"gate","instance_id":0,"position":[1,2,3],"rotation":[0,90,0],"save_model_components":[{"type":"TestCounterSaveModel","body":{"value":1}},{"type":"DoorSaveModel","body":{"open":true}}]}""";
        const string Crate = """{"template_name":"crate","instance_id":1,"parent_id":0,"position":[4,5,6],"rotation":[0,0,0],"save_model_components":[{"type":"TestCounterSaveModel","body":{"value":2}}]}""";
        // LastEnterTime has to be the current time, since printing stamps it afresh; moving the
        // test clock in this test would break the final comparison.
        string text = """{"PlayerSaveModel":{"CurrentGameDay":130},"AllScenesSaveModel":{"ScenesData":{"Island":{"LastEnterTime":"""
            + Now.ToBinary()
            + ""","LevelEntitiesManagerSaveModel":{"current_max_instance_id":2,"preplaced_entity_save_data":{"gate":""" + Gate + """},"placed_entity_save_data":[""" + Crate
            + """]},"preplaced_level_logic":{"start":{"granted":true}}}}},"GameWorldSaveModel":{"PlayerScene":"Island","PlayerTransport":"","PlayerPosition":[1,2,3],"PlayerRotation":[0,90,0],"PlayerBags":[]}}""";
        var document = new GameSaveData(text);

        // Snapshot returns a function, and the tree is built only when that is called on the last
        // line. Everything it needs must therefore be held apart from the live document already at
        // this point.
        var buildTree = document.Snapshot();
        var entities = document.ScenesSaveModel.Scenes["Island"].EntitiesSaveModel!;
        var gate = entities.PreplacedEntities["gate"];
        // Each change below hits a different place where a shallow copy would let it through: a
        // field, a value inside a component, a replaced component, a list, a dictionary, a stored
        // node changed in place, and the player and world models.
        gate.Position = new System.Numerics.Vector3(9, 9, 9);
        gate.GetComponentSaveModel<CounterSaveModel>()!.Value = 99;
        entities.PlacedEntities[0].SetComponentSaveModel(new CounterSaveModel { Value = 98 });
        entities.AddPlaced(new EntitySaveModel("bag"));
        entities.PreplacedEntities.Remove("gate");
        PreplacedLevelLogicSaveStorage.Get("start").Add("later", true);
        PreplacedLevelLogicSaveStorage.Set("added", JsonNode.NewObject());
        document.PlayerSaveModel!.Add("later", true);
        document.WorldStateSaveModel!.PlayerScene = "Elsewhere";

        Assert.Equal(text, JsonPrinter.Print(buildTree()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANameWithAnEmojiAndALoneSurrogate_ComesBackExactlyAfterASaveAndARestart(bool atOnce)
    {
        // The emoji is a proper surrogate pair, but the lone half after it has no UTF-8 form and a
        // plain encoding would replace it. The quotes test escaping as well.
        string name = "Ann 😀 " + '\ud83d' + " \"Q\"";
        using var fixture = new Coastborne.Game.Tests.Core.Saves.SaveStoreFixture();
        var controller = new WorldSaveController(fixture.Store, fixture.Events, WorldSaveController.DefaultPassPhrase, text => new GameSaveData(text));
        controller.Load();
        var player = JsonNode.NewObject();
        player.Add("Name", name);
        ((GameSaveData)controller.GetDocument()!).PlayerSaveModel = player;

        if (atOnce) Assert.True(controller.SaveNow());
        else
        {
            // SaveAsync may return before the data is written, so the fixture runs until the
            // writes are done; otherwise the restart could read an older state.
            controller.SaveAsync();
            fixture.RunUntilWritesDone();
        }
        using var restarted = fixture.Restart();
        // A new controller on the restarted store has nothing in memory, so the name can only come
        // from what was saved.
        var reloaded = new WorldSaveController(restarted.Store, restarted.Events, WorldSaveController.DefaultPassPhrase, text => new GameSaveData(text));

        Assert.True(reloaded.Load());
        Assert.Equal(name, ((GameSaveData)reloaded.GetDocument()!).PlayerSaveModel!.GetString("Name", ""));
    }
}
