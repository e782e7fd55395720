/*
 * Lists the construction templates as rows and equips the one picked. The base class calls Rebuild
 * when this tab's mode is set, then FillRow for the visible entries, and passes OnEntryClicked an
 * index already checked against Count. A pick updates Selection, the info view and the
 * ItemSelected callback together.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Building.Ui;

/// <summary>The construction pieces of the templates, in the order of the template table.</summary>
public sealed class UiConstructionCategoryView : UiConstructionListView
{
    private readonly List<ConstructionTemplate> templates = new();

    public UiSelectedConstructionTemplateInfoView? SelectedConstructionTemplateInfoView { get; set; }

    public ConstructionTemplate? Selection { get; private set; }

    public override ConstructionViewMode Mode => ConstructionViewMode.Construction;

    public override int Count => templates.Count;

    public override void Deselect(ConstructionViewMode mode)
    {
        Selection = null;
        SelectedConstructionTemplateInfoView?.SetTemplate(null);
        // The selection is dropped in any mode, but the plan goes back in hand only from the view
        // whose mode was passed.
        if (mode != Mode) return;
        EquipPlan();
        RefreshRows();
    }

    public override void Refresh(ConstructionViewMode mode)
    {
        if (mode == Mode) RefreshRows();
    }

    protected override void Rebuild()
    {
        templates.Clear();
        templates.AddRange(GameDataModel.BaseConstructions.Values);
    }

    protected override void OnEntryClicked(int index)
    {
        var template = templates[index];
        bool ok = Equip(template, typeof(ConstructionTemplate));
        // A refused equip also clears an earlier selection, so no row stays highlighted without
        // its tool.
        Selection = ok ? template : null;
        SelectedConstructionTemplateInfoView?.SetTemplate(Selection);
        ItemSelected?.Invoke(ok);
        RefreshRows();
    }

    protected override void FillRow(int index, UiConstructionRowView row)
    {
        var template = templates[index];
        // A matching name is enough, so the highlight survives a different instance of the same
        // template.
        row.Fill(template.Icon, LocalizationTable.Get(template.LocalizedName).ToUpperInvariant(), ReferenceEquals(template, Selection)
            || (Selection is not null && string.Equals(Selection.Name, template.Name, StringComparison.Ordinal)));
    }
}
