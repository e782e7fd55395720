/*
 * Clicks through the amount buttons of the buy dialog and records the amount and price label after
 * each click. The dialog gets its price and range from a fake rack passed in as a parameter, and a
 * soft currency wallet is installed before it opens.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Ui.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Trade;

/// <summary>The real buy dialog over a rack that sells 2 to 4 at 3 each.</summary>
public sealed class BuyDialogTests : HudTest, IDisposable
{
    private readonly WalletRig wallets = new();

    /// <summary>
    /// The wallet is static, so Dispose resets it before the rig behind it goes away.
    /// </summary>
    public BuyDialogTests() => SoftCurrencyWallet.Initialize(wallets.Soft());

    void IDisposable.Dispose()
    {
        Dispose();
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
    }

    [Fact]
    public void MinusAndPlus_WrapAroundTheAmountRange_AndThePriceFollows()
    {
        var dialog = (UiBuyItemsView)Display.ShowDialog(UiBuyItemsView.TemplateName, UiParams.With(ItemsBuyLogicComponent.ControllerParameter, new FakeRack()))!;
        var steps = new List<(int, string)>();

        // The dialog starts at the lower end of the range, so the first minus already has to wrap.
        Assert.Equal(2, dialog.Amount);
        Click(dialog.MinusButton!);
        steps.Add((dialog.Amount, dialog.PriceLabels[0].Text));
        Click(dialog.MinusButton!);
        steps.Add((dialog.Amount, dialog.PriceLabels[0].Text));
        Click(dialog.PlusButton!);
        steps.Add((dialog.Amount, dialog.PriceLabels[0].Text));
        Click(dialog.PlusButton!);
        steps.Add((dialog.Amount, dialog.PriceLabels[0].Text));

        // From 2, minus wraps to 4 (4 times 3 is 12) and then gives 3; plus gives 4 and then wraps
        // to 2, priced at 6.
        Assert.Equal([(4, "12"), (3, "9"), (4, "12"), (2, "6")], steps);
        Assert.Equal("2", dialog.AmountLabel!.Text);
    }

    private static void Click(SceneObject target) => UiEventListener.Get(target).OnClick();

    private sealed class FakeRack : IItemBuyPoint
    {
        public BuyItemTransactionResult Buy(int count, bool payWithItems) => BuyItemTransactionResult.NotEnoughMoney;

        public void CancelBuy()
        {
        }

        public ItemBase GetItemToBuy() => NullItemBase.Instance;

        public int GetPrice() => 3;

        /// <summary>
        /// Both ends can be bought: the test reaches 2 and 4.
        /// </summary>
        public IntRange GetAmountRange() => new(2, 4);
    }
}
