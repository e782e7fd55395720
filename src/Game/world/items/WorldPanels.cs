/*
 * Builds the parameters for the inventory box panel and hands them to the player's UI component. A
 * missing header view is logged but does not stop the panel; a missing player view or UI component
 * does, with a warning.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Loot;

namespace Coastborne.Game.World.Items;

/// <summary>Opens a container's inventory in the player's inventory screen: loot boxes and dropped bags.</summary>
public static class WorldPanels
{
    public static void OpenInventoryBox(IInventory inventory, string owner)
    {
        var parameters = new UiParams
        {
            [LootboxLogicComponent.CustomPanelParameter] = LootboxLogicComponent.InventoryBoxPanel,
            [LootboxLogicComponent.InventoryParameter] = inventory,
            [LootboxLogicComponent.PanelButtonsStateParameter] = LootboxLogicComponent.InventoryPanelButtonsState,
        };
        // The header is optional: without it the parameters simply lack the custom view entry.
        if (GameDataModel.CustomPanelViews.TryGetValue(LootboxLogicComponent.InventoryPanelViewKey, out var header))
            parameters[LootboxLogicComponent.CustomViewDataParameter] = header;
        else
            Log.Error($"Custom panel view \"{LootboxLogicComponent.InventoryPanelViewKey}\" is missing; {owner} opens without its header");
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui)
        {
            Log.Warning($"{owner}: no player screen to open {LootboxLogicComponent.InventoryBoxPanel} in");
            return;
        }
        // Occupied stacks are active slots minus free ones, so 20 active with 15 free logs 5. The
        // count serves only the log.
        Log.Info($"{owner}: {LootboxLogicComponent.InventoryBoxPanel} opened with {InventoryOperations.CountActiveSlots(inventory) - InventoryOperations.CountFreeActiveSlots(inventory)} stacks");
        ui.OpenInventoryInteractionPanel(parameters);
    }
}
