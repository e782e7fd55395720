using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// An item as a slot shows it: the icon (or a background with the icon over it), the amount of a stack, the mark of
/// its kind and a line for the wear of breakable items.
/// </summary>
public sealed class UiItemHolderView : UiBaseWidgetView
{
    /// <summary>The wear line's colour at no condition left and at full condition; between them it blends.</summary>
    public static readonly Color WornOutConditionColor = new(1f, 0.45f, 0.38f, 1f);
    public static readonly Color FullConditionColor = new(0.34f, 0.85f, 0.97f, 1f);

    private ItemHolder shown = NullItemHolder.Instance;
    private int shownAmount = -1;
    private float shownCondition = -1f;

    public const string ForegroundMissingMessage = "Set of foreground sprite on slot view with only main icon";

    public UiSprite? ItemIcon { get; set; }

    /// <summary>The item's icon over its background icon; slots without one show only the main icon.</summary>
    public UiSprite? ItemIconForeground { get; set; }

    public ItemCategoryIconWidgetView? CategoryWidget { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public UiSprite? ConditionLine { get; set; }

    public int IconHeight { get; set; } = SlotStyle.IconSize;

    public int ForegroundIconHeight { get; set; } = SlotStyle.ForegroundIconSize;

    protected override void OnInit(UiParams? parameters)
    {
        CategoryWidget?.Init(this);
        CategoryWidget?.Hide();
    }

    public void Show(ItemHolder holder)
    {
        if (holder.IsNull)
        {
            shown = holder;
            Root.SetActive(false);
            return;
        }
        if (!ReferenceEquals(holder.Item, shown.Item)) ShowIcons(holder.Item);
        shown = holder;
        shownAmount = -1;
        shownCondition = -1f;
        RefreshDetails(holder);
        Root.SetActive(true);
    }

    private void ShowIcons(ItemBase item)
    {
        if (LayeredItemIcon.Show(item, ItemIcon, IconHeight, ItemIconForeground, ForegroundIconHeight) && ItemIconForeground is null)
            Log.Warning(ForegroundMissingMessage);
        CategoryWidget?.Refresh(item);
    }

    /// <summary>Amount and wear, rewritten only when they changed (the selected quick slot calls this every frame).</summary>
    public void RefreshDetails(ItemHolder holder)
    {
        int amount = holder.GetAmount();
        if (amount != shownAmount && ItemAmountLabel is not null)
        {
            shownAmount = amount;
            ItemAmountLabel.Text = holder.Item.Common.MaxInSlot > 1 && amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
        if (ConditionLine is null) return;
        bool wears = holder.Item.Common.IsBreakable && !holder.Condition.IsNull;
        float condition = wears ? Math.Clamp(holder.Condition.Value, 0f, 1f) : 0f;
        if (condition == shownCondition) return;
        shownCondition = condition;
        ConditionLine.SceneObject.Transform.Parent?.SceneObject.SetActive(wears);
        ConditionLine.FillAmount = condition;
        ConditionLine.Color = ConditionColor(condition);
    }

    public static Color ConditionColor(float condition)
    {
        float t = Math.Clamp(condition, 0f, 1f);
        var (a, b) = (WornOutConditionColor, FullConditionColor);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
