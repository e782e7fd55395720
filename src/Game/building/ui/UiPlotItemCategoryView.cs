using System.Globalization;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// A tab over the current plot's inventory (custom constructions, renovation items or decor): one row per item
/// with the amount held; an item picked and then used up drops the selection and goes back to the plan. A used-up
/// item keeps its row, at 0, until the bar is opened again, so the rows after it keep their numbers.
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
        if (!Selection.IsNull && TotalOf(Selection) <= 0)
        {
            EquipPlan();
            Selection = NullItemBase.Instance;
            ItemSelected?.Invoke(false);
        }
        RefreshRows();
    }

    /// <summary>The bar was opened again: rows of used-up items go and the others close up.</summary>
    public override void Forget() => entries.Clear();

    /// <summary>
    /// Totals per item in the order items first appeared since the bar was opened: rows already listed keep their
    /// place (at 0 once used up) and new items join at the end; empty without a current plot.
    /// </summary>
    protected override void Rebuild()
    {
        if (PlayerConstructionsManager.GetCurrentPlot() is not { } plot)
        {
            entries.Clear();
            return;
        }
        for (int i = 0; i < entries.Count; i++) entries[i] = (entries[i].Item, 0);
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
        // A used-up row only keeps the numbers of the rows after it; there is nothing to pick.
        if (entries[index].Total <= 0) return;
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

    private int TotalOf(ItemBase item)
    {
        int at = IndexOf(item);
        return at < 0 ? 0 : entries[at].Total;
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
