using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Player.Level;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>Ordinary items the player receives outside the world (level rewards, purchases), waiting to be taken out.</summary>
public sealed class PlayerInbox : SavedInbox, IPlayerInbox
{
    public const int BaseSlots = 21;
    public const int RowSize = 3;
    public const string RequirementTemplate = "inbox_slot";

    public PlayerInbox(SaveFileStore store, InboxModuleSettings settings)
        : base(store, settings, BaseSlots, RowSize, RequirementTemplate, InventoryLayer.Base)
    {
    }

    public void AddItems(IReadOnlyDictionary<ItemBase, int> items) => AddItems(items, notify: true);
}
