/*
 * Moves a chosen part of one slot's stack into another slot's inventory. SetSlots must come first,
 * as it stores both views and the holder that the label, the slider and Commit work from. Each
 * tick recomputes the amount from the slider and the live stack, and Commit computes it once more
 * before moving anything. Closing drops the holder, which turns later ticks and commits into
 * no-ops until SetSlots runs again.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// Chooses how much of a stack goes from one slot to another: the slider picks 1 up to the whole stack, OK moves
/// that much into the target's inventory (stacking first) and Cancel leaves everything where it was.
/// </summary>
public sealed class MoveToInventoryPanel : UiBasePanelView
{
    public const string TemplateName = "MoveToInventoryPanel";
    public const int IconSize = 140;

    private ItemHolder holder = NullItemHolder.Instance;
    private IItemHolderSlotView? source;
    private IItemHolderSlotView? target;
    /// <summary>
    /// The last numbers written to the label; -1 matches no chosen amount, so the first refresh
    /// after SetSlots writes the text.
    /// </summary>
    private int shownChosen = -1;
    private int shownAmount = -1;

    public SceneObject? OkButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiLabel? ItemDescriptionLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiSlider? ScrollBar { get; set; }

    public ItemHolder Holder => holder;

    public override bool TakesEscape => true;

    public override void OnEscape() => Close();

    protected override void OnInit(UiParams? parameters)
    {
        if (OkButton is not null) UiEventListener.Get(OkButton).Click += _ => Commit();
        if (CancelButton is not null) UiEventListener.Get(CancelButton).Click += _ => Close();
    }

    public void SetSlots(IItemHolderSlotView sourceView, IItemHolderSlotView targetView)
    {
        source = sourceView;
        target = targetView;
        holder = sourceView.GetSlot()?.Holder ?? NullItemHolder.Instance;
        shownChosen = shownAmount = -1;
        // An empty source leaves the labels and slider as they were, and Commit will then only
        // close the panel.
        if (holder.IsNull) return;
        var common = holder.Item.Common;
        if (IconSprite is not null)
        {
            ItemIconHelper.SetItemSprite(IconSprite, common.Icon);
            ItemIconHelper.FitSpriteSize(IconSprite, IconSize, IconSize);
        }
        if (ItemNameLabel is not null) ItemNameLabel.Text = LocalizationTable.Get(common.LocalizedName).ToUpperInvariant();
        if (ItemDescriptionLabel is not null) ItemDescriptionLabel.Text = LocalizationTable.Get(common.LocalizedDescription);
        // Starts at the whole stack, without raising the slider's change notification.
        ScrollBar?.SetValue(1f, notify: false);
        RefreshAmount();
    }

    /// <summary>1 plus the slider's share of the rest of the stack, truncated.</summary>
    public int ChosenAmount()
    {
        int amount = holder.GetAmount();
        if (amount < 1) return 1;
        // With a stack of 10, slider 0 gives 1, 0.5 gives 1 + (int)4.5 = 5, and 1 gives 10.
        // Without a slider the whole stack is chosen.
        return 1 + (int)((amount - 1) * (ScrollBar?.Value ?? 1f));
    }

    protected override void OnTick(float deltaTime)
    {
        // Polling catches both slider moves and a stack that changes while the panel is open.
        if (!holder.IsNull) RefreshAmount();
    }

    private void RefreshAmount()
    {
        int chosen = ChosenAmount(), amount = holder.GetAmount();
        // Skips formatting a new string on ticks where neither number changed.
        if (chosen == shownChosen && amount == shownAmount || AmountLabel is null) return;
        shownChosen = chosen;
        shownAmount = amount;
        AmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", chosen, amount);
    }

    /// <summary>A single item moves as it is (with its wear); part of a stack moves as that many, stacking first.</summary>
    public void Commit()
    {
        // Both slots must belong to inventories, and to different ones; otherwise nothing moves
        // and the panel just closes.
        if (!holder.IsNull && source?.GetSlot()?.Inventory is { } from && target?.GetSlot()?.Inventory is { } to && !ReferenceEquals(from, to))
        {
            int chosen = ChosenAmount();
            if (chosen >= holder.GetAmount())
            {
                // The holder leaves the source only once AddHolder returns 0.
                if (InventoryOperations.AddHolder(to, holder) == 0) InventoryOperations.RemoveHolder(from, holder);
            }
            else
            {
                // AddItem's result is taken as what did not fit: choosing 5 with 2 left over moves
                // 3, and only those 3 are removed from the source.
                int moved = chosen - InventoryOperations.AddItem(to, holder.Item, chosen);
                if (moved > 0) InventoryOperations.RemoveUpTo(from, holder.Item, moved);
            }
        }
        Close();
    }

    private void Close()
    {
        holder = NullItemHolder.Instance;
        Hide();
    }
}
