/*
 * Lists the items a shop building sells as icons in a grid. OnInit takes the racks from the
 * parameters, and ShowItems walks them in order, creating a view per item until the limit is
 * reached. The close button and OnEscape both lead to Close, which hides and releases the dialog.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>What a shop building sells, rack by rack, opened from its icon on the map.</summary>
public sealed class ItemsShopBuildingInfoDialogView : UiBaseDialogView
{
    public const string TemplateName = "ItemsShopBuildingInfoDialogView";
    public const string ItemsInShopsParameter = "items_in_shops";

    /// <summary>
    /// Set by the first Close, so a second call cannot hide and release the dialog again.
    /// </summary>
    private bool closed;

    public SceneObject? CloseButton { get; set; }

    public UiGrid? ItemsIconsGrid { get; set; }

    public int MaxItemsCountToShow { get; set; } = 12;

    public int ShownCount { get; private set; }

    public override void OnEscape() => Close();

    protected override void OnInit(UiParams? parameters)
    {
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Close();
        var racks = parameters is not null && parameters.TryGetValue(ItemsInShopsParameter, out var value) ? value as List<List<object>> : null;
        ShowItems(racks);
        Log.Info($"{TemplateName} opened with {ShownCount} items");
    }

    private void ShowItems(List<List<object>>? racks)
    {
        if (racks is null || ItemsIconsGrid is null) return;
        // Zero or a negative maximum still lets one item through.
        int limit = Math.Max(1, MaxItemsCountToShow);
        foreach (var rack in racks)
        {
            foreach (var offer in rack)
            {
                // Leaves only the current rack; ShownCount stays at the limit, so later racks stop
                // at their first offer.
                if (ShownCount >= limit) break;
                if (offer is not ItemBase item) continue;
                var view = UiTemplates.InstantiateView<ItemsShopBuildingItemView>(ItemsShopBuildingItemView.TemplateName, ItemsIconsGrid.SceneObject);
                if (view is null) return;
                view.ShowItem(item);
                ShownCount++;
            }
        }
        ItemsIconsGrid.Reposition();
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        Hide();
        Release();
    }
}
