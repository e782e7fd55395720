using System.Globalization;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// A tab over the current plot's inventory (custom constructions, renovation items or decor): one row per item
/// with the amount held; an item picked and then used up drops the selection and goes back to the plan.
/// </summary>
public abstract class UiPlotItemCategoryView : UiConstructionListView
{
    private readonly List<(ItemBase Item, int Total)> entries = new();

    public ItemBase Selection { get; private set; } = NullItemBase.Instance;

    public override int Count => entries.Count;

    public IReadOnlyList<(ItemBase Item, int Total)> Entries => entries;

    /// <summary>The holders of this tab's kind on the plot.</summary>
    protected abstract List<ItemHolder> HoldersOf(BuildingPlotLogicComponent plot);

    public override void Deselect(ConstructionViewMode mode)
    {
        Selection = NullItemBase.Instance;
        if (mode != Mode) return;
        EquipPlan();
        ItemSelected?.Invoke(false);
        RefreshRows();
    }

    public override void Refresh(ConstructionViewMode mode)
    {
        if (mode != Mode) return;
        Rebuild();
        if (!Selection.IsNull && IndexOf(Selection) < 0)
        {
            EquipPlan();
            Selection = NullItemBase.Instance;
            ItemSelected?.Invoke(false);
        }
        RefreshRows();
    }

    /// <summary>Totals per item in the order items first appear; empty without a current plot.</summary>
    protected override void Rebuild()
    {
        entries.Clear();
        if (PlayerConstructionsManager.GetCurrentPlot() is not { } plot) return;
        foreach (var holder in HoldersOf(plot))
        {
            if (holder.IsNull || holder.GetAmount() < 0) continue;
            int at = IndexOf(holder.Item);
            if (at < 0) entries.Add((holder.Item, holder.GetAmount()));
            else entries[at] = (entries[at].Item, entries[at].Total + holder.GetAmount());
        }
    }

    protected override void OnEntryClicked(int index)
    {
        var item = entries[index].Item;
        bool ok = Equip(item, typeof(ItemBase));
        Selection = ok ? item : NullItemBase.Instance;
        ItemSelected?.Invoke(ok);
        RefreshRows();
    }

    protected override void FillRow(int index, UiConstructionRowView row)
    {
        var (item, total) = entries[index];
        row.Fill(item.Common.Icon, total.ToString(CultureInfo.InvariantCulture), item.IsSameItem(Selection));
    }

    private int IndexOf(ItemBase item)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Item.IsSameItem(item)) return i;
        }
        return -1;
    }
}
