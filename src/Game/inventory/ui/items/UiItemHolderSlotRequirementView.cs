/*
 * Shows a hint icon in an empty slot that has a requirement. BindRequirement picks the icon from
 * the requirement's template and listens to the slot, whose set-item events then lead to Refresh,
 * which toggles the icon.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The faint outline of what a slot with a requirement takes (a hat, boots, a backpack), shown while the slot is empty.</summary>
public sealed class UiItemHolderSlotRequirementView : Component, IModelViewEventListener
{
    public const int IconSize = 80;
    public const string ColorKey = "item_holder_slot_requirement_icon";
    public const string NotInitializedMessage = "UiItemHolderSlotRequirementView wasnt initialized!";

    private InventorySlot? slot;

    public UiSprite? RequirementIcon { get; set; }

    public void BindRequirement(InventorySlot? newSlot)
    {
        // Leaving the old slot first keeps a rebound view from reacting to items set in a slot it
        // no longer shows.
        slot?.RemoveListener(this);
        slot = newSlot;
        if (RequirementIcon is null) return;
        RequirementIcon.Color = ColorSchemeManager.GetColor(ColorKey);
        // No slot, a NullSlotRequirement, a missing template and a template without an icon all
        // end as an empty string, which hides the icon and adds no listener.
        string icon = newSlot?.Requirement is { } requirement and not NullSlotRequirement ? requirement.GetTemplate()?.RequirementIcon ?? string.Empty : string.Empty;
        if (newSlot is null || icon.Length == 0)
        {
            RequirementIcon.SceneObject.SetActive(false);
            return;
        }
        ItemIconHelper.SetItemSprite(RequirementIcon, icon);
        ItemIconHelper.FitSpriteSize(RequirementIcon, IconSize, IconSize);
        newSlot.AddListener(this);
        Refresh();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == InventorySlot.OnSetItem) Refresh();
    }

    protected override void OnDestroy()
    {
        // BindRequirement(null) hides the icon, so an active icon with no slot means that no
        // binding took place.
        if (slot is null && RequirementIcon is not null && RequirementIcon.SceneObject.ActiveSelf) Log.Warning(NotInitializedMessage);
        slot?.RemoveListener(this);
    }

    private void Refresh() => RequirementIcon?.SceneObject.SetActive(slot is not null && slot.IsEmpty());
}
