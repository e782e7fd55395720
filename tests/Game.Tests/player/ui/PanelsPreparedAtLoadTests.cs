using Coastborne.Engine.Input;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Inventory.Ui.Shop;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.Player.Ui;

/// <summary>
/// The real game headless: the inventory, the shop and the map are made behind the loading screen, stay hidden with the
/// player's controls on, and show what is true when the player first opens them, not what was true at the load.
/// </summary>
[Collection(WholeProcessCollection.Name)]
public sealed class PanelsPreparedAtLoadTests() : IslandGameTest("coastborne-prepared-")
{
    [Fact]
    public void TheInventoryTheShopAndTheMap_AreMadeAtTheLoad_HiddenWithTheControlsOn_AndShowWhatIsTrueWhenFirstOpened()
    {
        PlayToTheLocation();
        var screen = Harness.Display!.GetCurrentScreen()!;
        var inventory = Assert.IsType<UiPlayerInventoryPanel>(screen.FindPanel(PlayerViewUiComponent.InventoryInteractionPanelName));
        var shop = Assert.IsType<UiGameShopPanel>(screen.FindPanel(PlayerViewUiComponent.ShopPanelName));
        Assert.False(inventory.IsShown());
        Assert.False(shop.IsShown());
        var map = Assert.IsType<UiGlobalMapPanel>(screen.FindPanel(GlobalMapPanelController.PanelName));
        // A new game opens its help: once it is closed, nothing else holds the controls or Escape.
        Assert.True(Harness.Display.CloseTopByEscape());
        Harness.RunFrames(2);
        var player = (PlayerViewController)UiPlayerViewLink.Current()!;
        Assert.True(player.InputHandler!.IsEnabled);
        Assert.False(Harness.Display.CloseTopByEscape());
        Assert.NotNull(shop.Manager);

        // After the load: a stack the kit never had in a free slot, and a new balance.
        var own = PlayerItemsLink.Inventory!;
        var (grid, free) = new[] { own.Backpack.Bag, own.Pockets.Inventory }
            .SelectMany(inventory => inventory.GetSlots().Select(slot => (inventory, slot)))
            .First(pair => pair.slot.Active && pair.slot.IsEmpty());
        var stones = ItemHolderFactory.Instance.CreateOneByName("stone");
        ItemHolderOperations.AddAmount(stones, 6);
        free.SetHolder(stones);
        MoneyWallet.Instance.SetAmount(4321, 0);

        Tap(Key.I);
        Assert.Same(inventory, screen.FindPanel(PlayerViewUiComponent.InventoryInteractionPanelName));
        Assert.True(inventory.IsShown());
        Assert.False(player.InputHandler.IsEnabled);
        var panel = ReferenceEquals(grid, own.Backpack.Bag) ? inventory.BackpackInventoryPanel! : inventory.PocketsInventoryPanel!;
        var shown = panel.SlotViews.Single(v => ReferenceEquals(v.GetSlot(), free));
        Assert.Equal(free.Holder.GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture), shown.ItemHolderView!.ItemAmountLabel!.Text);
        Assert.True(Harness.Display.CloseTopByEscape());
        Harness.RunFrames(2);
        Assert.True(player.InputHandler.IsEnabled);

        Tap(Key.B);
        Assert.True(shop.IsShown());
        Assert.Equal("4321", shop.MoneyBalanceLabel!.Text);
        Assert.True(Harness.Display.CloseTopByEscape());
        Harness.RunFrames(2);

        // The map was made with every place's icon; the player's marker follows the player when it opens.
        Assert.False(map.IsShown());
        Assert.Equal(GlobalMapView.Instance!.GetPlaceViews().Count, map.PlaceIcons.Count);
        Tap(Key.M);
        Assert.Same(map, screen.FindPanel(GlobalMapPanelController.PanelName));
        Assert.True(map.IsShown());
        Assert.True(GlobalMapView.Instance.IsOpen);
        Assert.Empty(Harness.Errors);
    }

    private void Tap(Key key)
    {
        Harness.PressKey(key, true);
        Harness.PressKey(key, false);
        Harness.RunFrames(1);
    }
}
