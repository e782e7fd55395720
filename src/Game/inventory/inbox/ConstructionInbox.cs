/*
 * Sets up a SavedInbox for the big-items layer with its own size, row length and slot requirement.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>Big items (construction pieces) the player receives outside the world.</summary>
public sealed class ConstructionInbox : SavedInbox
{
    /// <summary>
    /// Five full rows of RowSize, so growth by whole rows starts from a complete grid.
    /// </summary>
    public const int BaseSlots = 45;
    public const int RowSize = 9;
    public const string RequirementTemplate = "construction_inbox_slot";

    public ConstructionInbox(SaveFileStore store, InboxModuleSettings settings)
        : base(store, settings, BaseSlots, RowSize, RequirementTemplate, InventoryLayer.BigItems)
    {
    }
}
