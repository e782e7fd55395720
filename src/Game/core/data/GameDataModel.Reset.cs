/*
 * Returns the static stores of the game-data model to their unfilled state, so that entries of an
 * earlier archive cannot linger beside those of the next one.
 */
namespace Coastborne.Game.Core.Data;

public sealed partial class GameDataModel
{
    /// <summary>Empties every store, so a test can build a model from its own archive.</summary>
    internal static void ResetForTests()
    {
        // Collections are emptied in place because their properties have no setter, so references
        // held elsewhere go empty too; single records are set to null. A store added to the model
        // needs its line here.
        StartModes.Clear();
        ProducerTemplates.Clear();
        Plants.Clear();
        SettingsPresets.Clear();
        WorldTimeData = null;
        PlayerInitialData = null;
        Achievements.Clear();
        Ratings.Clear();
        Scenes.Clear();
        SpawnVehicles.Clear();
        CarsForSale.Clear();
        SlotRequirements.Clear();
        CustomPanelViews.Clear();
        PlayerLevels = null;
        Sprites.Clear();
        ShopItems.Clear();
        MoneyShopProducts.Clear();
        HandcraftRecipes.Clear();
        ConversionRecipes.Clear();
        MeleeWeapons.Clear();
        FireWeapons.Clear();
        Animals.Clear();
        Paints.Clear();
        HelpTopics.Clear();
        TaskSequences.Clear();
        BehaviourScenarios.Clear();
        RadioStations.Clear();
        BaseConstructions.Clear();
        Minimap = null;
        ArcadeMachines.Clear();
        NpcSkins.Clear();
        LootBoxItemSpawns.Clear();
        LootBoxes.Clear();
        BuildingPlotTemplates.Clear();
        TruckCargoTemplates.Clear();
    }
}
