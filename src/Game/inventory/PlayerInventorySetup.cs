using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Inventory;

/// <summary>What the player's inventory parts are made from: the kit, the craft table, the clock and, for the inboxes, the save store.</summary>
public sealed class PlayerInventorySetup
{
    /// <summary>No kit unless given: a player made without game data starts empty-handed.</summary>
    public StartingInventory Kit { get; init; } = new();

    /// <summary>The requirement of a named template; without game data no slot is restricted.</summary>
    public Func<string, SlotRequirement> Requirements { get; init; } = static _ => NullSlotRequirement.Instance;

    public IReadOnlyDictionary<string, HandcraftRecipe> Recipes { get; init; } = new Dictionary<string, HandcraftRecipe>();

    public Func<DateTime> UtcNow { get; init; } = GameTimeController.GetCurrentDateTime;

    /// <summary>Without a store there are no inboxes (tools and tests that run no saves).</summary>
    public SaveFileStore? Store { get; init; }

    public InboxModuleSettings PlayerInbox { get; init; } = new(InboxModuleSettings.DefaultInboxModule, InboxModuleSettings.DefaultPassPhrase);

    public InboxModuleSettings ConstructionInbox { get; init; } = new(InboxModuleSettings.DefaultConstructionInboxModule, InboxModuleSettings.DefaultPassPhrase);

    /// <summary>From the loaded game data, warning about what the inventory cannot take as it stands.</summary>
    public static PlayerInventorySetup FromGameData(SaveFileStore? store, Engine.Content.GameConfiguration? configuration)
    {
        WarnAboutContent();
        return new PlayerInventorySetup
        {
            Kit = GameDataModel.PlayerInitialData?.StartingInventory ?? StartingInventory.Default(),
            Recipes = GameDataModel.HandcraftRecipes,
            Requirements = SlotRequirement.FromTemplateName,
            Store = store,
            PlayerInbox = configuration is null ? new(InboxModuleSettings.DefaultInboxModule, InboxModuleSettings.DefaultPassPhrase) : InboxModuleSettings.PlayerInbox(configuration),
            ConstructionInbox = configuration is null ? new(InboxModuleSettings.DefaultConstructionInboxModule, InboxModuleSettings.DefaultPassPhrase) : InboxModuleSettings.ConstructionInbox(configuration),
        };
    }

    private static void WarnAboutContent()
    {
        foreach (var item in ItemCatalog.Instance.AllItems)
        {
            if (item.InventoryExpand.IsSet && item.InventoryExpand.SlotsAmount > BackpackController.BagSlots)
                Log.Warning($"Item \"{item.GetName()}\": \"slots_amount\" {item.InventoryExpand.SlotsAmount} is more than the bag's {BackpackController.BagSlots} slots; it opens {BackpackController.BagSlots}");
        }
        foreach (var (name, recipe) in GameDataModel.HandcraftRecipes)
        {
            if (recipe.IsSet && recipe.CraftTime <= 0f && recipe.Recipe.Count > 0)
                Log.Warning($"CraftProperties.json: \"{name}\": \"craft_time\" is 0; it is crafted at once and its skip costs nothing");
        }
    }
}
