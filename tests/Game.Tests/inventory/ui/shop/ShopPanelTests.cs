/*
 * Runs the shop panel and its dialogs through real clicks, against shop tables, a money wallet and
 * a shop manager that the constructor sets up. All of that is static state, so it must be in place
 * before a panel opens and is cleared again in Dispose. Tests that need another product list
 * replace it before calling Open.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Shop;
using Coastborne.Game.Inventory.Ui.Shop;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Shop;

/// <summary>The real shop panel over two packs on the packs tab and a money wallet of 100.</summary>
public sealed class ShopPanelTests : HudTest, IDisposable
{
    private readonly WalletRig wallets = new();

    public ShopPanelTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", InventoryTest.ItemsJson));
        // A pack price of 60 fits the wallet's 100 once but not five times, which the purchase
        // test relies on.
        GameDataModel.ShopItems["ropes"] = new ShopItem("ropes", JsonNode.Parse("""{ "shop_price": 60, "items_in_package": { "rope": 2 } }"""));
        GameDataModel.ShopItems["stones"] = new ShopItem("stones", JsonNode.Parse("""{ "shop_price": 10, "items_in_package": { "stone": 5 } }"""));
        // Each category gets a list, even an empty one, so every tab has an entry to look up; the
        // packs tab is then filled.
        foreach (string category in UiGameShopPanel.Categories) GameDataModel.MoneyShopProducts[category] = new List<string>();
        // "gone" has no entry in ShopItems. It sits between two known packs to show that it is
        // logged and skipped without ending the listing.
        GameDataModel.MoneyShopProducts[UiGameShopPanel.PackItems] = ["ropes", "gone", "stones"];
        MoneyWallet.Initialize(wallets.Money()).Add(100);
        new SceneObject("ShopManager").AddComponent<ShopManager>().Init();
    }

    void IDisposable.Dispose()
    {
        // The inherited Dispose runs first, and the wallet, manager and tables are taken away
        // after it.
        Dispose();
        MoneyWallet.ResetForTests();
        ShopManager.ResetForTests();
        wallets.Dispose();
        GameDataModel.ShopItems.Clear();
        GameDataModel.MoneyShopProducts.Clear();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    [Fact]
    public void TheShop_OpensOnItsFirstTab_ListingTheKnownPacks()
    {
        var panel = Open();

        Assert.Equal(UiGameShopPanel.PackItems, panel.SelectedCategory);
        Assert.Contains(panel.SceneObject.GetComponentsInChildren<ShopSlotView>(), slot => slot.SceneObject.ActiveInHierarchy);
        // The names follow the order of the product list, with no gap where the unknown pack
        // stood.
        Assert.Equal(["ShopSlot_ropes", "ShopSlot_stones"], panel.Slots.Select(s => s.SceneObject.Name));
        Assert.Contains(Logged.Messages, m => m.Text == UiGameShopPanel.ShopItemNotFoundMessage + "gone");

        Click(panel.OtherCategoryButton!);
        Assert.Equal(UiGameShopPanel.OtherItems, panel.SelectedCategory);
    }

    [Fact]
    public void FivePacks_ShowFiveTimesThePrice_AndBuyingMoreThanTheMoneyChangesNothing()
    {
        var panel = Open();
        Click(panel.PacksCategoryButton!);
        Click(panel.Slots[0].SceneObject);
        var detail = panel.SelectedItemView!;

        Click(detail.ItemAmountSelectView!.AmountButtonX5!);

        // 5 times 60 gives 300. The label shows the total and not the price of one pack.
        Assert.Equal(("300", "x5"), (detail.PriceLabel!.Text, detail.ItemAmountLabel!.Text));
        Click(detail.BuyActionColliderGo!);
        // 300 is more than the 100 held, so the purchase is refused whole: the balance stays and
        // one dialog appears.
        Assert.Equal(100, MoneyWallet.Instance.GetAmount());
        Assert.Single(Screen.SceneObject.GetComponentsInChildren<UiInShopNotEnoughMoneyDialogView>());
    }

    [Fact]
    public void ATabOfSevenPacks_GetsASecondPage()
    {
        // Repeating one pack is enough, since each entry of the list takes a slot of its own,
        // duplicates included.
        GameDataModel.MoneyShopProducts[UiGameShopPanel.OtherItems] = Enumerable.Repeat("stones", 7).ToList();

        var panel = Open();

        var pages = panel.SceneObject.GetComponentsInChildren<Coastborne.Game.Ui.UiSlideScreenView>(includeInactive: true);
        // Inactive children are included because the tabs not selected are hidden. An empty tab
        // may report no pages, so Max counts it as 1, and only the last view, which holds the
        // seven packs, reaches 2.
        Assert.Equal([1, 1, 1, 1, 1, 2], pages.Select(p => Math.Max(1, p.GetPageCount())));
    }

    [Fact]
    public void TheInGameNotEnoughMoneyDialog_GoesToTheShopsMoneyTab_AndCloses()
    {
        var dialog = (UiNotEnoughMoneyDialog)Display.ShowDialog(UiNotEnoughMoneyDialog.TemplateName, null)!;

        // No shop is open yet, so this click has to open it. A plain opening lands on the packs
        // tab, so finding the other tab selected proves that the dialog chose it.
        Click(dialog.GotoMoneyTabButton!);

        var panel = Screen.SceneObject.GetComponentsInChildren<UiGameShopPanel>().Single();
        Assert.True(panel.IsShown());
        Assert.Equal(UiGameShopPanel.OtherItems, panel.SelectedCategory);
        Assert.Empty(Screen.SceneObject.GetComponentsInChildren<UiNotEnoughMoneyDialog>());
    }

    private UiGameShopPanel Open() => (UiGameShopPanel)Display.ShowPanel(UiGameShopPanel.TemplateName, null)!;

    private static void Click(SceneObject target) => UiEventListener.Get(target).OnClick();
}
