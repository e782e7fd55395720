using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class GameDataModelTests : GameDataTest
{
    [Fact]
    public void Scenes_AreKeyedByTheirOwnSceneName()
    {
        TestArchive.Model(("ScenesData.json", """{"island":{"SceneName":"PlayerBigIsland","Type":"Static"}}"""));

        Assert.True(GameDataModel.Scenes.ContainsKey("PlayerBigIsland"));
        Assert.False(GameDataModel.Scenes.ContainsKey("island"));
        Assert.Equal(5f, GameDataModel.Scenes["PlayerBigIsland"].WaterLevel);
    }

    [Fact]
    public void EntryNamedTwice_OnlyTheLaterStays()
    {
        TestArchive.Model(("TruckCargoTemplates.json", """{"timber":{"fragility":0.1},"timber":{"fragility":0.7}}"""));

        Assert.Single(GameDataModel.TruckCargoTemplates);
        Assert.Equal(0.7f, GameDataModel.TruckCargoTemplates["timber"].Fragility);
    }

    [Fact]
    public void LootBoxes_AreReadWithoutItemSpawnTemplates_AndNameThoseReadBefore()
    {
        TestArchive.Model(("LootBoxesData.json", """{"lootboxes":{"crate":{"item_spawn_sets":{"s":{"spawn_template":"food","chance":50,"spawn_template_items_amount":{"min":1,"max":2}}}}}}"""));

        Assert.Empty(GameDataModel.LootBoxItemSpawns);
        Assert.Null(GameDataModel.LootBoxes["crate"].ItemSpawnSets[0].SpawnTemplate);
        Assert.True(Log.Contains(LogLevel.Error, "No spawnTemplateName food in ModelsData.LootBoxItemSpawnTemplates"));
    }

    [Fact]
    public void LootBoxSpawnSets_FindTheItemSpawnTemplates()
    {
        TestArchive.Model(
            ("Items.json", """{"g":{"water":{"names":["water_bottle"],"max_in_slot":5}}}"""),
            ("LootBoxesData.json", """
                {"item_spawn_templates":{"food":{"w":{"item_name":"water_bottle","item_amount":{"min":1,"max":3},"chance_in_template":10}}},
                 "lootboxes":{"crate":{"item_spawn_sets":{"s":{"spawn_template":"food","chance":50,"spawn_template_items_amount":{"min":1,"max":2}}}}}}
                """));

        var set = GameDataModel.LootBoxes["crate"].ItemSpawnSets[0];

        Assert.Same(GameDataModel.LootBoxItemSpawns["food"], set.SpawnTemplate);
        Assert.Equal(3, set.SpawnTemplate!.Nodes[0].ItemAmount.Max);
        Assert.DoesNotContain(Log.Messages, m => m.Level >= LogLevel.Warning && !m.Text.StartsWith(GameDataArchive.ReferenceNotFoundMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void MissingStartConfiguration_GivesNoStartModes()
    {
        TestArchive.Model();

        Assert.Empty(GameDataModel.StartModes);
    }

    [Theory]
    [InlineData("ProducerTemplates.json", "{}", "templates")]
    [InlineData("SocialData.json", """{"achievements":{}}""", "ratings")]
    [InlineData("InternetRadioStations.json", """{"radio_stations":[]}""", "radio_stations")]
    [InlineData("TaskSequenceData.json", "[]", "")]
    public void TableWithoutItsRequiredObject_StopsTheLoadNamingFileAndKey(string file, string json, string key)
    {
        var failure = Assert.Throws<GameDataLoadException>(() => TestArchive.Model((file, json)));

        Assert.Equal(file, failure.File);
        Assert.Equal(key, failure.Key);
    }

    [Fact]
    public void MissingRequiredTable_StopsTheLoad()
    {
        var tables = TestArchive.RequiredTables.Where(t => t.Name != "ProducerTemplates.json").ToArray();

        var failure = Assert.Throws<GameDataLoadException>(() => new GameDataModel(TestArchive.Open(tables)));

        Assert.Equal("ProducerTemplates.json", failure.File);
        Assert.True(Log.Contains(LogLevel.Error, "Reference not found in loaded files: ProducerTemplates.json"));
    }

    [Fact]
    public void TableThatDoesNotParse_StopsTheLoadNamingTheFile()
    {
        var failure = Assert.Throws<GameDataLoadException>(() => TestArchive.Model(("PlantsData.json", """{"apple":{"is_single":true""")));

        Assert.Equal("PlantsData.json", failure.File);
    }

    [Fact]
    public void ProducerTemplates_LoadTheItemCatalogueOnTheirFirstItemName()
    {
        TestArchive.Model(
            ("Items.json", """{"g":{"wood":{"names":["wood"]}}}"""),
            ("ProducerTemplates.json", """{"templates":{"pine":{"resource_type":"wood","resources_by_hit":{"wood":{"max":2}}}}}"""));

        var pine = GameDataModel.ProducerTemplates["pine"];

        Assert.Equal(2, pine.ResourcesByHit.Single().Value.Max);
        Assert.Equal("wood", pine.ResourcesByHit.Single().Key.GetName());
    }

    [Fact]
    public void WeaponTables_AreReadAfterTheItems_AndWarnAboutUnknownKeys()
    {
        TestArchive.Model(
            ("Items.json", """{"g":{"ammo":{"names":["pistol_ammo"]}}}"""),
            ("FireWeaponsData.json", """{"pistol":{"fire_weapon_data":{"ammo":"pistol_ammo","max_ammmo":12}}}"""));

        Assert.Equal("pistol_ammo", GameDataModel.FireWeapons["pistol"].AmmoItem.GetName());
        Assert.True(Log.Contains(LogLevel.Warning, "Table FireWeaponsData.json: \"pistol.fire_weapon_data\": unknown key \"max_ammmo\""));
    }

    [Fact]
    public void AFireWeaponWithoutGradeZero_IsALoadErrorNamingIt()
    {
        TestArchive.Model(
            ("Items.json", """{"g":{"ammo":{"names":["pistol_ammo"]}}}"""),
            ("FireWeaponsData.json", """{"pistol":{"fire_weapon_data":{"ammo":"pistol_ammo","upgrade_levels":{"better":{"level":1,"shoot_range":40}}}}}"""));

        Assert.True(Log.Contains(LogLevel.Error, "Table FireWeaponsData.json: \"pistol.fire_weapon_data.upgrade_levels\": no entry of \"level\" 0"));
    }

    [Fact]
    public void BadRecipe_IsLoggedWithFileAndKeyAndSkipped_TheOthersLoad()
    {
        TestArchive.Model(("CraftProperties.json", """{"handcraftable":{"rope":{"craft_properties":7},"torch":{"craft_properties":{"craft_time":2}}}}"""));

        Assert.False(GameDataModel.HandcraftRecipes.ContainsKey("rope"));
        Assert.Equal(2f, GameDataModel.HandcraftRecipes["torch"].CraftTime);
        Assert.True(Log.Contains(LogLevel.Error, "Table CraftProperties.json: \"handcraftable.rope\""));
    }

    [Fact]
    public void RadioStations_KeepTheTableOrderAndLeaveOutLinksThatCannotStream()
    {
        var log = new List<string>();
        Action<LogMessage> sink = message => { if (message.Level == LogLevel.Warning) log.Add(message.Text); };
        Engine.Services.Log.AddSink(sink);
        try
        {
            TestArchive.Model(("InternetRadioStations.json", """
                {"radio_stations":{
                  "zulu":{"link":" http://radio.example/stream "},
                  "alpha":{"link":"https://radio.example:8443/a?x=1"},
                  "ftp":{"link":"ftp://radio.example/a"},
                  "relative":{"link":"/stream"},
                  "secret":{"link":"http://user:pass@radio.example/a"},
                  "missing":{},
                  "mike":{"link":"http://127.0.0.1:8000/m"}}}
                """));
        }
        finally
        {
            Engine.Services.Log.RemoveSink(sink);
        }

        Assert.DoesNotContain(log, line => line.Contains("pass@", StringComparison.Ordinal));
        Assert.Equal(["zulu", "alpha", "mike"], GameDataModel.RadioStations.Select(station => station.Name));
        Assert.Equal("http://radio.example/stream", GameDataModel.RadioStations[0].StreamAddress);
        foreach (string name in new[] { "ftp", "relative", "secret", "missing" })
            Assert.Contains(log, line => line.Contains($"\"radio_stations.{name}.link\"", StringComparison.Ordinal) && line.EndsWith("the station is left out", StringComparison.Ordinal));
    }

    [Fact]
    public void MonthLackingAKey_StopsTheLoadNamingIt()
    {
        var failure = Assert.Throws<GameDataLoadException>(() => TestArchive.Model(
            ("WorldTimeData.json", """{"months":{"may":{"name":"m","start_day":1,"end_day":31,"day_temp":20,"night_temp":10}}}""")));

        Assert.Equal("WorldTimeData.json", failure.File);
        Assert.Equal("months.may.rain_chance", failure.Key);
    }

    [Fact]
    public void FactoryManager_MakesOneRegistryAndInitialisesItOnce()
    {
        var first = FactoryManager.Instance;

        Assert.Same(first, FactoryManager.Instance);
        Assert.True(first.IsInitialized);
        Assert.Equal("mutant_2", first.GetKey(Coastborne.Game.Npc.Records.NpcType.Cockroach));
    }
}
