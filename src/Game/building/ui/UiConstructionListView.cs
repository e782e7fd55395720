using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// One tab's list of the construction bar: its entries shown a page of numbered rows at a time, the one picked
/// equipped as the tool for it. Each tab's view acts only in its own mode.
/// </summary>
public abstract class UiConstructionListView : UiBaseWidgetView
{
    public const int RowsPerPage = 9;

    private int page;

    public List<UiConstructionRowView> Rows { get; set; } = new();

    /// <summary>The list's object, shown only in the view's own mode.</summary>
    public SceneObject? ListObject { get; set; }

    /// <summary>Puts a tool in hand for the entry; true when one took it.</summary>
    public Func<object, Type, bool> Equip { get; set; } = static (thing, type) => PlayerViewEquipmentComponent.OfCurrentPlayer()?.Equip(thing, type) ?? false;

    /// <summary>Puts the plan back in hand when a pick is dropped; does nothing outside construction mode.</summary>
    public Action EquipPlan { get; set; } = ConstructionPlanEquipmentManager.ReturnToConstructionPlan;

    /// <summary>Told whether an entry is selected after each pick.</summary>
    public Action<bool>? ItemSelected { get; set; }

    public abstract ConstructionViewMode Mode { get; }

    public int Page => page;

    public abstract int Count { get; }

    protected override void OnInit(UiParams? parameters)
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            int number = i + 1;
            Rows[i].Init(this);
            UiEventListener.Get(Rows[i].SceneObject).Click += _ => PickRow(number);
        }
    }

    public void SetMode(ConstructionViewMode mode)
    {
        ListObject?.SetActive(mode == Mode);
        if (mode != Mode) return;
        Rebuild();
        RefreshRows();
    }

    /// <summary>Row <paramref name="number"/> (1 to 9) of the shown page.</summary>
    public void PickRow(int number)
    {
        int index = page * RowsPerPage + number - 1;
        if (number >= 1 && number <= RowsPerPage && index < Count) OnEntryClicked(index);
    }

    public void TurnPage(int delta)
    {
        int pages = Math.Max(1, (Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page + delta, 0, pages - 1);
        RefreshRows();
    }

    /// <summary>The bar was opened again: a list that kept rows in place while it was open lays them out afresh.</summary>
    public virtual void Forget()
    {
    }

    public abstract void Deselect(ConstructionViewMode mode);

    public abstract void Refresh(ConstructionViewMode mode);

    protected abstract void Rebuild();

    protected abstract void OnEntryClicked(int index);

    protected abstract void FillRow(int index, UiConstructionRowView row);

    protected void RefreshRows()
    {
        int pages = Math.Max(1, (Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Min(page, pages - 1);
        for (int i = 0; i < Rows.Count; i++)
        {
            int index = page * RowsPerPage + i;
            if (index < Count) FillRow(index, Rows[i]);
            else Rows[i].Clear();
        }
    }
}
