/*
 * Ties each table of the archive to its JSON file name through one dictionary, filled once when
 * the class is initialised and not changed here afterwards. Of looks up a single table and answers
 * null where there is no entry, while All hands out the whole mapping. GameDataTables.FileName
 * builds on Of and replaces that null with the enum value's own name, so load errors always have
 * something to show: DailyBonus appears there as "DailyBonus", without an extension.
 */
namespace Coastborne.Game.Core.Data;

/// <summary>The file name of each table inside the archive; <see cref="ReferencesNames.DailyBonus"/> has none.</summary>
public static class ReferencesFileNames
{
    /// <summary>
    /// The names are written out because they can't be derived from the enum values:
    /// GameWorldTimeData is "WorldTimeData.json", SlotRequirements is
    /// "ItemHolderSlotRequirements.json" and PetsData is "Pets.json". Renaming an enum value
    /// therefore leaves its file name alone. The index initialiser assigns rather than adds, so a
    /// value listed twice would silently keep the later name instead of throwing.
    /// </summary>
    private static readonly Dictionary<ReferencesNames, string> FileNames = new()
    {
        [ReferencesNames.Paths] = "Paths.json",
        [ReferencesNames.Items] = "Items.json",
        [ReferencesNames.PlayerInitialData] = "PlayerInitialData.json",
        [ReferencesNames.TestConfiguration] = "TestConfiguration.json",
        [ReferencesNames.ProducerTemplates] = "ProducerTemplates.json",
        [ReferencesNames.PlantsData] = "PlantsData.json",
        [ReferencesNames.GameSettingsPresets] = "GameSettingsPresets.json",
        [ReferencesNames.SaveGameTest] = "SaveGameTest.json",
        [ReferencesNames.GameWorldTimeData] = "WorldTimeData.json",
        [ReferencesNames.Animals] = "Animals.json",
        [ReferencesNames.BaseBuildings] = "BaseBuildings.json",
        [ReferencesNames.PlayerStats] = "PlayerStats.json",
        [ReferencesNames.SocialData] = "SocialData.json",
        [ReferencesNames.ScenesData] = "ScenesData.json",
        [ReferencesNames.TransportData] = "TransportData.json",
        [ReferencesNames.ItemStorageTypes] = "ItemStorageTypes.json",
        [ReferencesNames.StartGameConfiguration] = "StartGameConfiguration.json",
        [ReferencesNames.SlotRequirements] = "ItemHolderSlotRequirements.json",
        [ReferencesNames.PlayerCustomPanelData] = "PlayerCustomPanelData.json",
        [ReferencesNames.GameColorSchemes] = "GameColorSchemes.json",
        [ReferencesNames.SpritesData] = "SpritesData.json",
        [ReferencesNames.PetsData] = "Pets.json",
        [ReferencesNames.EntitiesData] = "EntitiesData.json",
        [ReferencesNames.ShopItems] = "ShopItems.json",
        [ReferencesNames.LootBoxesData] = "LootBoxesData.json",
        [ReferencesNames.CraftProperties] = "CraftProperties.json",
        [ReferencesNames.ConversionRecipesData] = "ConversionRecipesData.json",
        [ReferencesNames.MeleeWeaponsData] = "MeleeWeaponsData.json",
        [ReferencesNames.FireWeaponsData] = "FireWeaponsData.json",
        [ReferencesNames.PaintsAndSkinsData] = "PaintsAndSkins.json",
        [ReferencesNames.ElectricitySystemData] = "ElectricitySystemData.json",
        [ReferencesNames.HelpData] = "HelpData.json",
        [ReferencesNames.TaskSequenceData] = "TaskSequenceData.json",
        [ReferencesNames.BehaviourScenarios] = "BehaviourScenarios.json",
        [ReferencesNames.InternetRadioStations] = "InternetRadioStations.json",
        [ReferencesNames.RoadNetworkGraphData] = "RoadNetworkGraphData.json",
        [ReferencesNames.ConstructionsData] = "ConstructionsData.json",
        [ReferencesNames.MinimapData] = "MinimapData.json",
        [ReferencesNames.ArcadeMachineData] = "ArcadeMachinesData.json",
        [ReferencesNames.NpcAppearanceData] = "NpcAppearanceData.json",
        [ReferencesNames.BuildingPlotTemplates] = "BuildingPlotTemplates.json",
        [ReferencesNames.TruckCargoTemplates] = "TruckCargoTemplates.json",
        [ReferencesNames.MoneyShop] = "MoneyShop.json",
    };

    /// <summary>
    /// This is the live dictionary behind a read-only interface, not a copy; a value without a file
    /// is simply absent from it.
    /// </summary>
    public static IReadOnlyDictionary<ReferencesNames, string> All => FileNames;

    /// <summary>The file name of a table, or null for a value that names no file.</summary>
    public static string? Of(ReferencesNames table) => FileNames.TryGetValue(table, out var name) ? name : null;
}
