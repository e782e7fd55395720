using Coastborne.Game.Building.Power;
using Coastborne.Game.Inventory.Records;
using System.Numerics;
using Coastborne.Engine.Content;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Core.Saves;
using EngineResources = Coastborne.Engine.Resources.Resources;

namespace Coastborne.Game.Tests.Entities;

/// <summary>The level over the shipped island scene and scene table: entities restored, ticked, saved with the world, and back in a second run.</summary>
public sealed class IslandLevelTests : EntityTest
{
    private const string IslandName = "PlayerBigIsland";

    private SaveStoreFixture store = new();
    private readonly FrameDriver frames = new();
    private WorldSaveController worldSave = null!;
    private LevelManager level = null!;

    public override void Dispose()
    {
        GameDataModel.SlotRequirements.Remove(ElectricPowerGeneratorDataComponent.GasSlotRequirement);
        Coastborne.Game.Core.Data.Items.ItemCatalog.ResetForTests();
        store.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheIsland_RestoresItsEntitiesFromTheWorldSave_InASecondRun()
    {
        StartRun();
        var boat = level.EntitiesManager!.CreateEntityByTemplateName("crate", null, false)!;
        var cargo = level.EntitiesManager.CreateEntityByTemplateName("crate", null, false)!;
        boat.Transform.Position = new Vector3(640, 7, -907);
        boat.AddChildEntity(cargo, zeroLocalPose: true);
        level.EntitiesManager.RestorePendingEntities();
        cargo.GetDataComponent<CounterData>()!.Value = 11;
        Tick(3);
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        string firstRun = SavedIsland();

        QuitAndStartAgain();

        var restored = level.EntitiesManager!.FindEntities(e => e.GetParent() is not null && e.TemplateName == "crate").Single();
        Assert.Equal(11, restored.GetDataComponent<CounterData>()!.Value);
        Assert.Equal(new Vector3(640, 7, -907), restored.GetParent()!.Transform.Position);
        Assert.Equal(WithoutMovingParts(firstRun), WithoutMovingParts(SavedIsland()));
        Assert.Equal(2 * 3, Journal.Lines.Count(line => line == "logic update"));
        Assert.DoesNotContain(Log.Messages, m => m.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The loose crates and wood bundles are physics bodies whose poses settle by a hair between runs, and the
    /// landing's generator charges its store and the train counts down its stop while frames run, so they are left out of the comparison.
    /// </summary>
    private static string WithoutMovingParts(string saved) =>
        System.Text.RegularExpressions.Regex.Replace(saved, "\"(loose_crate|wood_bundle_movable|electric_generator|island_train)@\\d+\":\\{.*?\"save_model_components\":\\[.*?\\]\\},?", string.Empty);

    private void Tick(int count)
    {
        for (int i = 0; i < count; i++) level.UpdateLevel(1f / 60f);
    }

    private string SavedIsland()
    {
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        var text = new GameSaveData(store.ReadText());
        return JsonPrinter.Print(text.ScenesSaveModel.Scenes[IslandName].EntitiesSaveModel!.ToJson());
    }

    private void StartRun()
    {
        DefineEntity("crate", root =>
        {
            root.AddComponent<CounterData>();
            var logic = root.AddComponent<RecordingLogic>();
            logic.SaveItself = true;
            logic.TickEveryFrame = true;
        });
        // The practice ground's finds lie on the ground as savable world items.
        DefineEntity(Coastborne.Game.Core.Data.Items.ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItemSavable, root =>
        {
            root.AddComponent<Coastborne.Game.World.Items.ItemHolderDataComponent>();
            root.AddComponent<Coastborne.Game.World.Items.ItemHolderLogicComponent>();
        });
        // The waste depot makes its garbage truck in the first run and finds it in the second: a bare car here.
        DefineEntity(Coastborne.Game.Traffic.Jobs.TrashFactoryBuildingLogicComponent.TruckTemplate,
            root =>
            {
                var settings = root.AddComponent<Coastborne.Game.Vehicles.SimpleCarSettingDataComponent>();
                Coastborne.Game.Vehicles.Templates.PickupTruckTemplate.Tune(settings);
                settings.WheelAxes = new[]
                {
                    new Coastborne.Game.Vehicles.WheelAxisData
                    {
                        DriveShare = 1f,
                        LeftWheel = new SceneObject("Left", root).AddComponent<Coastborne.Engine.Physics.WheelColliderComponent>(),
                        RightWheel = new SceneObject("Right", root).AddComponent<Coastborne.Engine.Physics.WheelColliderComponent>(),
                    },
                };
            });
        DefineEntity(Coastborne.Game.Vehicles.PlayerVehicleManager.CarProxyTemplate, root =>
        {
            root.AddComponent<Coastborne.Game.Vehicles.PlayerVehicleDataComponent>();
            root.AddComponent<Coastborne.Game.Vehicles.PlayerVehicleLogicComponent>();
        });
        DefineEntity(Coastborne.Game.Vehicles.PlayerVehicleManager.CarPhysicsTemplate, _ => { });
        // The scene's own trees and rocks borrow their looks from the level's view pool by these names.
        foreach (string view in Coastborne.Game.World.Producers.ResourceProducerObjects.ViewTemplates)
            AssetResourcesManager.Paths[view] = Coastborne.Game.World.WorldTemplates.Folder + view;
        var archive = new GameDataArchive(() => EngineResources.LoadBytes(DataArchiveKeys.ResourceName), DataArchiveKeys.DefaultPassword);
        // The landing's generator builds its fuel slot from this requirement; the tables themselves are not loaded here.
        GameDataModel.SlotRequirements[ElectricPowerGeneratorDataComponent.GasSlotRequirement] = new SlotRequirementTemplate(JsonNode.Parse("{}"));
        var island = new SceneData(GameDataTables.Parse(archive, ReferencesNames.ScenesData).GetNode(IslandName));
        worldSave = new WorldSaveController(store.Store, EventBus.Instance, WorldSaveController.DefaultPassPhrase, text => new GameSaveData(text));
        worldSave.Load();
        var globalWorld = new SceneObject("GlobalWorld");
        globalWorld.SurvivesSceneLoad = true;
        level = globalWorld.AddComponent<LevelManager>();
        // The island's own hand-placed entities (the hut's doors and lamps) restore on empty templates here, the
        // loot boxes on templates that give them only their inventory, the producers a spawn zone makes on their object templates.
        level.Init(new LevelServices { SceneLoader = new EngineSceneLoader(island), WorldSave = worldSave, FindTemplate = (name, empty) => FindTemplate(name, empty) ?? IslandTemplate(name) });

        level.LoadScene(island);
        for (int i = 0; i < 10 && level.State != LevelManagerState.SceneInitialized; i++) frames.RunFrame(1f / 60f);

        Assert.Equal(LevelManagerState.SceneInitialized, level.State);
        Assert.True(worldSave.IsAutoSaveOn);
    }

    /// <summary>The island's entities with inventories get one of the shape their logic reads; the rest an empty template.</summary>
    private static readonly Dictionary<string, string> Inventories = new(StringComparer.Ordinal)
    {
        ["lootbox"] = "{\"lootbox_inventory\":{\"slot_count\":4}}",
        ["safehouse_terminal"] = "{\"fuel_inventory\":{\"slot_count\":1}}",
        ["city_pawn_shop"] = "{\"sell_inventory\":{\"slot_count\":4},\"buy_inventory\":{\"slot_count\":1}}",
        ["building_materials_shop"] = "{\"main_inventory\":{\"slot_count\":4},\"shopping_cart\":{\"slot_count\":4}}",
        ["resource_processing_building"] = "{\"source_inventory\":{\"slot_count\":4},\"destination_inventory\":{\"slot_count\":4}}",
        ["fireplace"] = "{\"fuel_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":2}}",
        ["furnace"] = "{\"fuel_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":2}}",
        ["brick_furnace"] = "{\"fuel_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":2}}",
        ["oven"] = "{\"fuel_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":2}}",
        ["gunbench"] = "{\"destination_inventory\":{\"slot_count\":4}}",
        ["repairbench"] = "{\"source_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":1}}",
        ["motherbench"] = "{\"input_inventory\":{\"slot_count\":1},\"destination_inventory\":{\"slot_count\":1}}",
        ["oil_refinery"] = "{\"destination_inventory\":{\"slot_count\":1}}",
    };

    private static EntityTemplate IslandTemplate(string name)
    {
        foreach (var (part, inventories) in Inventories)
        {
            if (name.Contains(part, StringComparison.Ordinal))
                return new EntityTemplate(name, JsonNode.Parse("{\"prefab\":\"" + name + "\",\"properties\":{\"inventory_properties\":" + inventories + "}}"));
        }
        // Shops make their vendor, zones their producers and habitats their placers and fish, from the template at every restore.
        if (name == "shop_vendor" || name.Contains("_resource_", StringComparison.Ordinal) || name.EndsWith("zone_placer", StringComparison.Ordinal)
            || name.StartsWith("ocean_fish", StringComparison.Ordinal))
            return new EntityTemplate(name, JsonNode.Parse("{\"prefab\":\"" + name + "\"}"));
        return EntityTemplate.CreateEmpty(name);
    }

    private void QuitAndStartAgain()
    {
        worldSave.SaveForQuit();
        store = store.Restart();
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        LevelManager.ResetForTests();
        Journal.Lines.Clear();
        StartRun();
        Tick(3);
    }

    /// <summary>Loads through the engine and announces the scene's record once its objects exist, as the game's scene loader does.</summary>
    private sealed class EngineSceneLoader : ILevelSceneLoader
    {
        private readonly SceneData scene;

        public EngineSceneLoader(SceneData scene) => this.scene = scene;

        public void LoadScene(string sceneName)
        {
            SceneManager.SceneLoaded += Announce;
            SceneManager.LoadSceneAsync(sceneName);
        }

        private void Announce(string name)
        {
            SceneManager.SceneLoaded -= Announce;
            EventBus.Instance.Publish(Topic.SceneLoading, MessageNames.SceneLoading.OnSceneLoaded, scene);
        }
    }
}
