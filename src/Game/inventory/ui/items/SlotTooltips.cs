/*
 * Turns a slot view into tooltip events on the shared UiEventBus. Show sends the item holder and a
 * position, while Hide sends only a name. Both use the ShowTooltip event type, so subscribers must
 * tell them apart by the event name.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>Asks the open inventory screen to show or hide the tooltip of a slot view's item.</summary>
public sealed class SlotTooltips
{
    public const string ShowItemHolderTooltip = UiEventNames.ShowTooltip.ShowItemHolderTooltip;
    public const string HideItemHolderTooltip = UiEventNames.ShowTooltip.HideItemHolderTooltip;
    public const string ItemHolderKey = "ItemHolder";
    public const string ItemBaseKey = "ItemBase";
    /// <summary>
    /// The value sent under this key is the position of the view's root transform.
    /// </summary>
    public const string ParentLocalCornersKey = "ParentLocalCorners";
    public const string NoViewMessage = "slotView on ItemHolderSlotViewStateLongTap is null";
    public const string NoSlotMessage = "currentSlot on ItemHolderSlotViewStateLongTap is null";

    public void Show(IItemHolderSlotView? view)
    {
        if (view is null)
        {
            Log.Error(NoViewMessage);
            return;
        }
        if (view.GetSlot() is not { } slot)
        {
            Log.Error(NoSlotMessage);
            return;
        }
        // An empty slot is an ordinary case, so it ends quietly, while a missing view or slot is
        // logged as an error.
        if (slot.IsEmpty()) return;
        var payload = new UiParams
        {
            [ItemHolderKey] = slot.Holder,
            [ParentLocalCornersKey] = view.GetRootTransform().Position,
        };
        UiEventBus.Instance.Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, ShowItemHolderTooltip, payload));
    }

    /// <summary>Only a slot that holds an item has a tooltip to hide.</summary>
    public void Hide(IItemHolderSlotView? view)
    {
        // A missing view or slot is passed over without a log entry here, unlike in Show.
        if (view?.GetSlot() is not { } slot || slot.IsEmpty()) return;
        UiEventBus.Instance.Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, HideItemHolderTooltip));
    }
}
