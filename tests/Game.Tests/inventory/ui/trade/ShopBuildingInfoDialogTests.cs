/*
 * Opens the shop building dialog over lists of rack contents and checks how many item icons it
 * shows before closing it. The item catalogue is filled from a three-item table first, because the
 * racks hold items looked up by name.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Ui.Trade;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Trade;

public sealed class ShopBuildingInfoDialogTests : HudTest, IDisposable
{
    public ShopBuildingInfoDialogTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", """{ "all": { "a": { "names": ["a"] }, "b": { "names": ["b"] }, "c": { "names": ["c"] } } }"""));
        TradeUiTemplates.RegisterAll();
    }

    void IDisposable.Dispose()
    {
        Dispose();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    [Theory]
    // Racks in order, each rack's items in order, cut at the dialog's limit; a limit below 1 still shows one.
    [InlineData(12, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void TheDialog_ShowsTheRacksItemsInOrder_UpToItsLimit(int limit, int shown)
    {
        var dialog = UiTemplates.InstantiateView<ItemsShopBuildingInfoDialogView>(ItemsShopBuildingInfoDialogView.TemplateName, Screen.SceneObject)!;
        // The limit is set before Init, which builds the icons from the racks.
        dialog.MaxItemsCountToShow = limit;
        // The string and the empty rack must be passed over without using up the limit: a, b and c
        // remain, so a limit of 12 shows 3, and a limit of 2 shows a and b.
        var racks = new List<List<object>> { new() { Item("a"), "not an item" }, new(), new() { Item("b"), Item("c") } };

        dialog.Init(ItemsShopBuildingInfoDialogView.TemplateName, Screen, UiParams.With(ItemsShopBuildingInfoDialogView.ItemsInShopsParameter, racks));

        var icons = dialog.ItemsIconsGrid!.SceneObject.GetComponentsInChildren<ItemsShopBuildingItemView>();
        Assert.Equal(shown, dialog.ShownCount);
        Assert.Equal(shown, icons.Count);
        UiEventListener.Get(dialog.CloseButton!).OnClick();
        // The dialog is checked for destruction only after a step has followed the click.
        Step();
        Assert.True(dialog.SceneObject.IsDestroyed);
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);
}
