using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The bar at the bottom: quick slots, the construction item bar or the furniture-move view, or none.</summary>
public sealed class UiPlayerHudSelectionSlotsView : UiBaseWidgetView
{
    public UiBaseWidgetView? QuickSlots { get; set; }

    public UiBaseWidgetView? ConstructionItemBar { get; set; }

    public UiBaseWidgetView? FurnitureMoveView { get; set; }

    // Bare hands show the quick slots until a held item sets a mode of its own.
    public SelectionSlotsMode Mode { get; private set; } = SelectionSlotsMode.Quickslots;

    protected override void OnInit(UiParams? parameters)
    {
        QuickSlots?.Init(this);
        ConstructionItemBar?.Init(this);
        FurnitureMoveView?.Init(this);
        Apply();
    }

    /// <summary>Only a change of mode touches the bars.</summary>
    public void SetMode(SelectionSlotsMode mode)
    {
        if (mode == Mode) return;
        Mode = mode;
        Apply();
    }

    private void Apply()
    {
        QuickSlots?.Root.SetActive(Mode == SelectionSlotsMode.Quickslots);
        // The bar lists the plot's things afresh each time it is shown.
        if (Mode == SelectionSlotsMode.Construction) ConstructionItemBar?.Show();
        else if (ConstructionItemBar is { ShownFlag: true } shown) shown.Hide();
        else ConstructionItemBar?.Root.SetActive(false);
        FurnitureMoveView?.Root.SetActive(Mode == SelectionSlotsMode.FurnitureMove);
    }
}
