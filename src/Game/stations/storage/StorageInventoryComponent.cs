/*
 * Links a tap on a storage entity to the player's inventory screen: the start-interaction event
 * opens the entity's storage inventory under its template name.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Storage;

/// <summary>A storage box: a tap shows its "storage_inventory" in the player's inventory screen.</summary>
public sealed class StorageInventoryComponent : EntityLogicComponent
{
    public const string StorageInventoryName = "storage_inventory";

    /// <summary>
    /// Looked up on each read, and null when the owner, its inventory data or the named inventory
    /// is missing; OnEvent then ignores the tap.
    /// </summary>
    public Inventory.Inventory? Storage => Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(StorageInventoryName);

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || Storage is not { } storage) return;
        WorldPanels.OpenInventoryBox(storage, Owner!.TemplateName);
    }
}
