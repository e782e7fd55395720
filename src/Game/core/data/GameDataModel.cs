/*
 * Turns the tables of a game-data archive into typed objects and keeps them in static stores that
 * are read by key. Constructing a model does the work: four Read methods run in a fixed order,
 * because some records lean on data read earlier, and they parse tables through GameDataTables and
 * build records from the entries. Faults are handled at two levels: a required root that is not an
 * object throws and ends the constructor, while an unusable plant or a misshapen recipe is logged
 * and left out. The stores are static, so a second model writes into the same ones.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Core.Data;

/// <summary>
/// The parsed game-data tables, one store per table keyed by entry name, filled once at start-up in a
/// fixed order and read directly for the rest of the run. A structural fault of a table stops the
/// constructor with a <see cref="GameDataLoadException"/> naming the file and key.
/// </summary>
public sealed partial class GameDataModel
{
    /// <summary>
    /// Shared by both weapon tables, so an entry of either may hold the hand prefabs, a melee block
    /// or a fire block without a warning.
    /// </summary>
    private static readonly HashSet<string> WeaponEntryKeys = new(StringComparer.Ordinal) { WeaponHandPrefabs.Key, MeleeWeaponTemplate.DataKey, FireWeaponTemplate.DataKey };

    /// <summary>
    /// Fills the static stores and returns only after the last table is read. There is no rollback:
    /// when a table throws, the stores filled before it keep their entries and the later ones stay
    /// as they were.
    /// </summary>
    public GameDataModel(GameDataArchive archive)
    {
        Archive = archive;
        ReadStartAndWorldTables();
        ReadPlayerAndInventoryTables();
        ReadWeaponAndNpcTables();
        ReadWorldObjectTables();
    }

    public GameDataArchive Archive { get; }

    /// <summary>
    /// The dictionaries have no setter and are filled in place, so a reference taken early sees the
    /// entries added later. Keys compare ordinally: "Car" and "car" are two entries.
    /// </summary>
    public static Dictionary<string, StartModeTemplate> StartModes { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, ResourceProducerTemplate> ProducerTemplates { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only plants that passed Validate, so a name found in the table may be absent here.
    /// </summary>
    public static Dictionary<string, PlantTemplate> Plants { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, GameSettingsPreset> SettingsPresets { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Null until the first Read step assigns it. A table without an object root throws before
    /// that, so a finished model leaves this set.
    /// </summary>
    public static GameWorldTimeData? WorldTimeData { get; set; }
    public static PlayerInitialData? PlayerInitialData { get; set; }
    public static Dictionary<string, AchievementDefinition> Achievements { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, RatingDefinition> Ratings { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the record's SceneName, not by the table's entry name, so of two entries naming one
    /// scene the later replaces the earlier.
    /// </summary>
    public static Dictionary<string, SceneData> Scenes { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, SpawnVehicleData> SpawnVehicles { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, CarForSaleData> CarsForSale { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, SlotRequirementTemplate> SlotRequirements { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, CustomPanelViewData> CustomPanelViews { get; } = new(StringComparer.Ordinal);

    public static PlayerLevelTable? PlayerLevels { get; set; }

    public static Dictionary<string, SpriteRef> Sprites { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, ShopItem> ShopItems { get; } = new(StringComparer.Ordinal);

    /// <summary>"placed_products" of "MoneyShop.json": the shop items of each shop tab, in display order.</summary>
    public static Dictionary<string, List<string>> MoneyShopProducts { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// A recipe of the wrong shape is logged and left out, so look-ups must allow for a name that
    /// the table has and this store lacks.
    /// </summary>
    public static Dictionary<string, HandcraftRecipe> HandcraftRecipes { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, ConversionRecipeSet> ConversionRecipes { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, MeleeWeaponTemplate> MeleeWeapons { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, FireWeaponTemplate> FireWeapons { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, NpcTemplateData> Animals { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, PaintTemplate> Paints { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, HelpTopic> HelpTopics { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, TaskSequenceData> TaskSequences { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, ScenarioSetData> BehaviourScenarios { get; } = new(StringComparer.Ordinal);
    /// <summary>The car radio's stations in the table's order.</summary>
    public static List<InternetRadioStation> RadioStations { get; } = new();
    public static Dictionary<string, ConstructionTemplate> BaseConstructions { get; } = new(StringComparer.Ordinal);
    public static MinimapData? Minimap { get; set; }

    /// <summary>The arcade machines' entries, kept as nodes and read by the arcade game when it starts.</summary>
    public static Dictionary<string, JsonNode> ArcadeMachines { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, NpcSkinSetData> NpcSkins { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, LootBoxItemSpawnTemplate> LootBoxItemSpawns { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, LootBoxTemplate> LootBoxes { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, BuildingPlotConstructionTemplate> BuildingPlotTemplates { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, TruckCargoTemplate> TruckCargoTemplates { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads from this model's archive. The caller chooses how strict to be: ToObjectMapOrEmpty
    /// lets a table without entries leave its store empty, while the Required helpers serve tables
    /// whose entries must be there.
    /// </summary>
    private JsonNode Parse(ReferencesNames table) => GameDataTables.Parse(Archive, table);

    /// <summary>
    /// A null Instance, as after the archive's ResetForTests, makes the start modes fall back to
    /// this model's own archive.
    /// </summary>
    private void ReadStartAndWorldTables()
    {
        // The start modes are read from the process-wide archive, which is this archive by now.
        var startRoot = GameDataTables.Parse(GameDataArchive.Instance ?? Archive, ReferencesNames.StartGameConfiguration);
        GameDataTables.Fill(StartModes, startRoot.GetObjectMap("start_modes"), static (_, node) => new StartModeTemplate(node));

        // The first producer that names an item makes the item catalogue load "Items.json".
        var producers = Parse(ReferencesNames.ProducerTemplates);
        GameDataTables.Fill(ProducerTemplates, GameDataTables.RequiredEntries(producers, ReferencesNames.ProducerTemplates, "templates"),
            static (name, node) => new ResourceProducerTemplate(node, name));

        ReadPlants();
        GameDataTables.Fill(SettingsPresets, Parse(ReferencesNames.GameSettingsPresets).ToObjectMapOrEmpty(), static (_, node) => GameSettingsPreset.FromJson(node));
        WorldTimeData = new GameWorldTimeData(RequiredRoot(ReferencesNames.GameWorldTimeData));
    }

    /// <summary>A plant that could not grow or pay its crop is logged with its file and key and left out.</summary>
    private void ReadPlants()
    {
        string file = GameDataTables.FileName(ReferencesNames.PlantsData);
        foreach (var (name, node) in Parse(ReferencesNames.PlantsData).ToObjectMapOrEmpty())
        {
            // Built first and checked after: Validate returns null for a usable plant, or the text
            // of the problem for the log line. Nothing here catches an exception, so a constructor
            // that throws ends the whole load and not only this plant.
            var plant = new PlantTemplate(node, name);
            if (plant.Validate(ItemCatalog.Instance) is { } problem)
            {
                Log.Error($"Table {file}: \"{name}\": {problem}; the plant is left out");
                continue;
            }
            Plants[name] = plant;
        }
    }

    private void ReadPlayerAndInventoryTables()
    {
        // Takes the archive instead of a parsed node, so the record itself chooses what it reads.
        PlayerInitialData = new PlayerInitialData(Archive);

        var social = Parse(ReferencesNames.SocialData);
        GameDataTables.Fill(Achievements, GameDataTables.RequiredEntries(social, ReferencesNames.SocialData, "achievements"), static (_, node) => new AchievementDefinition(node));
        GameDataTables.Fill(Ratings, GameDataTables.RequiredEntries(social, ReferencesNames.SocialData, "ratings"), static (_, node) => new RatingDefinition(node));

        foreach (var (_, node) in Parse(ReferencesNames.ScenesData).ToObjectMapOrEmpty())
        {
            var scene = new SceneData(node);
            Scenes[scene.SceneName] = scene;
        }

        var transport = Parse(ReferencesNames.TransportData);
        GameDataTables.Fill(SpawnVehicles, GameDataTables.RequiredEntries(transport, ReferencesNames.TransportData, "spawn_vehicles"), static (name, node) => new SpawnVehicleData(name, node));
        GameDataTables.Fill(CarsForSale, GameDataTables.RequiredEntries(transport, ReferencesNames.TransportData, "car_to_sell"), static (name, node) => new CarForSaleData(name, node));

        GameDataTables.Fill(SlotRequirements, RequiredEntries(ReferencesNames.SlotRequirements, "slot_requirement_templates"), static (_, node) => new SlotRequirementTemplate(node));
        GameDataTables.Fill(CustomPanelViews, RequiredEntries(ReferencesNames.PlayerCustomPanelData, "custom_views"), static (_, node) => new CustomPanelViewData(node));

        // The colour schemes are held by the colour-scheme manager, not here.
        ColorSchemeManager.Load(Parse(ReferencesNames.GameColorSchemes));
        PlayerLevels = new PlayerLevelTable(RequiredRoot(ReferencesNames.PlayerStats));
        GameDataTables.Fill(Sprites, RequiredEntries(ReferencesNames.SpritesData, "spritesData"), static (_, node) => new SpriteRef(node));
        GameDataTables.Fill(ShopItems, RequiredEntries(ReferencesNames.ShopItems, "shop_items"), static (name, node) => new ShopItem(name, node));
        // The children keep their order in the list, so moving a product in the table moves it
        // within its tab.
        GameDataTables.Fill(MoneyShopProducts, Parse(ReferencesNames.MoneyShop).GetObjectMap("placed_products"), static (_, node) => node.Children.Select(static child => child.AsString()).ToList());
        // Has to follow the Fill above, because it works on the filled map.
        Inventory.Shop.ShopCategories.Check(MoneyShopProducts);

        string craftFile = GameDataTables.FileName(ReferencesNames.CraftProperties);
        // An entry that is not an object is skipped, and so is one whose block is present but of
        // another kind: a block of 5 has IsObject and IsNull both false. An absent block makes
        // Find return null and a null block has IsNull true, so both of these go on and are built.
        foreach (var (name, node) in RequiredEntries(ReferencesNames.CraftProperties, "handcraftable"))
        {
            // A recipe whose block is not an object cannot be crafted; the others still load.
            if (!node.IsObject || node.Find(HandcraftRecipe.Key) is { IsObject: false, IsNull: false })
            {
                Log.Error($"Table {craftFile}: \"handcraftable.{name}\": the recipe is not an object with an object \"{HandcraftRecipe.Key}\"; skipped");
                continue;
            }
            // Unknown keys only warn, first for the entry and then for its block; the recipe is
            // stored either way. The last argument is the path to report: an entry "axe" gives
            // "handcraftable.axe".
            GameDataTables.WarnUnknownKeys(node, HandcraftRecipeKeys.Entry, craftFile, "handcraftable." + name);
            GameDataTables.WarnUnknownKeys(node.GetNode(HandcraftRecipe.Key), HandcraftRecipeKeys.Block, craftFile, $"handcraftable.{name}.{HandcraftRecipe.Key}");
            HandcraftRecipes[name] = new HandcraftRecipe(name, node);
        }

        GameDataTables.Fill(ConversionRecipes, Parse(ReferencesNames.ConversionRecipesData).ToObjectMapOrEmpty(), static (name, node) => new ConversionRecipeSet(name, node));
    }

    /// <summary>
    /// Both weapon tables use loops so that unknown keys can be checked at two levels, the entry
    /// and its data block, before the record is stored.
    /// </summary>
    private void ReadWeaponAndNpcTables()
    {
        string meleeFile = GameDataTables.FileName(ReferencesNames.MeleeWeaponsData);
        foreach (var (name, node) in Parse(ReferencesNames.MeleeWeaponsData).ToObjectMapOrEmpty())
        {
            GameDataTables.WarnUnknownKeys(node, WeaponEntryKeys, meleeFile, name);
            GameDataTables.WarnUnknownKeys(node.GetNode(MeleeWeaponTemplate.DataKey), MeleeWeaponTemplate.DataKeys, meleeFile, name + "." + MeleeWeaponTemplate.DataKey);
            MeleeWeapons[name] = new MeleeWeaponTemplate(name, node);
        }

        string fireFile = GameDataTables.FileName(ReferencesNames.FireWeaponsData);
        foreach (var (name, node) in Parse(ReferencesNames.FireWeaponsData).ToObjectMapOrEmpty())
        {
            GameDataTables.WarnUnknownKeys(node, WeaponEntryKeys, fireFile, name);
            GameDataTables.WarnUnknownKeys(node.GetNode(FireWeaponTemplate.DataKey), FireWeaponTemplate.DataKeys, fireFile, name + "." + FireWeaponTemplate.DataKey);
            // The grade check needs the built weapon, since it reads IsSet and the parsed
            // UpgradeLevels; a weapon whose IsSet is false is exempt.
            var weapon = new FireWeaponTemplate(name, node);
            // Ray and pellet shots reach as far as grade 0; without it the weapon cannot hit anything.
            if (weapon.IsSet && !weapon.UpgradeLevels.ContainsKey(0))
                Log.Error($"Table {fireFile}: \"{name}.{FireWeaponTemplate.DataKey}.{FireWeaponTemplate.UpgradeLevelsKey}\": no entry of \"level\" 0; its shots reach nowhere");
            // Stored even after the error above, so a look-up by name still finds the weapon, and
            // its presence does not prove that grade 0 exists.
            FireWeapons[name] = weapon;
        }

        GameDataTables.Fill(Animals, Parse(ReferencesNames.Animals).ToObjectMapOrEmpty(), static (_, node) => new NpcTemplateData(node));
        GameDataTables.Fill(Paints, RequiredEntries(ReferencesNames.PaintsAndSkinsData, "paint"), static (name, node) => new PaintTemplate(name, node));
        GameDataTables.Fill(HelpTopics, Parse(ReferencesNames.HelpData).ToObjectMapOrEmpty(), static (name, node) => new HelpTopic(node, name));

        // This table and the scenarios below hold their entries directly at the root, so
        // RequiredRootEntries gets no member name, where RequiredEntries is told which member to
        // read.
        var sequences = Parse(ReferencesNames.TaskSequenceData);
        GameDataTables.Fill(TaskSequences, GameDataTables.RequiredRootEntries(sequences, ReferencesNames.TaskSequenceData), static (name, node) => new TaskSequenceData(name, node));
        var scenarios = Parse(ReferencesNames.BehaviourScenarios);
        GameDataTables.Fill(BehaviourScenarios, GameDataTables.RequiredRootEntries(scenarios, ReferencesNames.BehaviourScenarios), static (_, node) => new ScenarioSetData(node));

        // A list has no keys to overwrite: without the clear, building a second model would add
        // the stations again behind the first set.
        RadioStations.Clear();
        RadioStations.AddRange(RadioStationTable.ReadGameTable(Parse(ReferencesNames.InternetRadioStations), GameDataTables.FileName(ReferencesNames.InternetRadioStations)));
    }

    private void ReadWorldObjectTables()
    {
        GameDataTables.Fill(BaseConstructions, RequiredEntries(ReferencesNames.ConstructionsData, "base_constructions"), static (name, node) => new ConstructionTemplate(name, node));
        Minimap = new MinimapData(Parse(ReferencesNames.MinimapData));
        // The node itself is stored and no field is looked at here, so a wrong value shows only
        // when the arcade game reads it.
        GameDataTables.Fill(ArcadeMachines, Parse(ReferencesNames.ArcadeMachineData).ToObjectMapOrEmpty(), static (_, node) => node);

        // The skins are read from the process-wide archive, which is this archive by now.
        var appearance = GameDataTables.Parse(GameDataArchive.Instance ?? Archive, ReferencesNames.NpcAppearanceData);
        GameDataTables.Fill(NpcSkins, appearance.GetObjectMap("npc_skins"), static (name, node) => new NpcSkinSetData(name, node));

        // Item spawn templates first: the loot boxes' spawn sets name them.
        GameDataTables.Fill(LootBoxItemSpawns, Parse(ReferencesNames.LootBoxesData).GetObjectMap("item_spawn_templates"), static (name, node) => new LootBoxItemSpawnTemplate(name, node));
        GameDataTables.Fill(LootBoxes, Parse(ReferencesNames.LootBoxesData).GetObjectMap("lootboxes"), static (name, node) => new LootBoxTemplate(name, node));

        GameDataTables.Fill(BuildingPlotTemplates, Parse(ReferencesNames.BuildingPlotTemplates).ToObjectMapOrEmpty(), static (name, node) => new BuildingPlotConstructionTemplate(name, node));
        GameDataTables.Fill(TruckCargoTemplates, Parse(ReferencesNames.TruckCargoTemplates).ToObjectMapOrEmpty(), static (name, node) => new TruckCargoTemplate(name, node));
    }

    /// <summary>
    /// Shortcut for a table that feeds one store: parses it and returns the entries under one
    /// member. Tables that feed two stores, such as SocialData, are parsed once into a local
    /// instead.
    /// </summary>
    private Dictionary<string, JsonNode> RequiredEntries(ReferencesNames table, string member) => GameDataTables.RequiredEntries(Parse(table), table, member);

    // The clock and the player's levels cannot run on defaults: their tables must be there.
    private JsonNode RequiredRoot(ReferencesNames table)
    {
        var root = Parse(table);
        // Covers a missing table and a root of another kind, such as an array. The key stays empty
        // because the whole table is at fault, so the message holds just the file name and the
        // problem.
        if (!root.IsObject) throw new GameDataLoadException(GameDataTables.FileName(table), string.Empty, "the table is missing or its root is not an object");
        return root;
    }
}
