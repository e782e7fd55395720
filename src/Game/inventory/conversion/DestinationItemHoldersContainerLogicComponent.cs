/*
 * Adapts the entity's ItemHolderListLogicComponent to IConversionResultReceiver, so results can be
 * added, tested for and taken through that interface. The list's own change event is passed on as
 * CONTAINER_CHANGED.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>Keeps a station's results in the entity's item-holder list.</summary>
public sealed class DestinationItemHoldersContainerLogicComponent : EntityLogicComponent, IConversionResultReceiver
{
    private ItemHolderListLogicComponent? list;

    public override void OnRestore() => list = Owner?.GetLogicComponent<ItemHolderListLogicComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ItemHolderListLogicComponent.ITEM_HOLDER_LIST_CHANGED)) SendEvent(IConversionResultReceiver.CONTAINER_CHANGED, null);
    }

    public ItemHolderListLogicComponent? GetItemHolderList() => list;

    /// <summary>
    /// Notifies, so that the list's change event reaches OnEvent and is passed on to whoever
    /// collects results.
    /// </summary>
    public void AddResult(ItemHolder holder) => list?.AddItemHolder(holder, notify: true);

    public List<ItemHolder> TakeAllResults()
    {
        if (list is null) return new List<ItemHolder>();
        // Copied before the list is cleared, so the result does not depend on whether
        // GetItemHolders returns the live list.
        var taken = new List<ItemHolder>(list.GetItemHolders());
        // Silent, so that taking the results is not announced as another change.
        list.ClearItemHolders(notify: false);
        return taken;
    }

    public bool HasResults() => list?.HasItemHolders() == true;
}
