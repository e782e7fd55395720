/*
 * Checks the cash machine and the food truck through entities built from their data and logic
 * components. Each test creates an entity from a template defined in the constructor, drives its
 * logic component, then reads the slot and the returned result. The soft-currency account is one
 * global instance, so the withdrawal theory sets its balance first, while the deposit test counts
 * from the starting 100.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class AtmAndFoodTests : TradeTest
{
    public AtmAndFoodTests()
    {
        DefineEntity("atm", root =>
        {
            root.AddComponent<AtmDataComponent>();
            root.AddComponent<AtmLogicComponent>();
        });
        DefineEntity("food_truck", root =>
        {
            root.AddComponent<FoodPointDataComponent>();
            root.AddComponent<FoodPointLogicComponent>();
        });
    }

    [Theory]
    [InlineData(15, false, 15, 0)]
    [InlineData(20, true, 0, 20)]
    [InlineData(100, true, 80, 20)]
    public void Withdraw_PutsTwentyNotesInTheSlot_WhenTheAccountCoversThem(long balance, bool done, long left, int notes)
    {
        // The second argument is the change from the current balance, so going from 100 to 15
        // passes -85.
        SoftCurrencyWallet.Instance.SetAmount(balance, balance - SoftCurrencyWallet.Instance.GetAmount());
        var atm = Atm();

        Assert.Equal(done, atm.Withdraw(AtmLogicComponent.WithdrawAmount));

        Assert.Equal(left, atm.GetBalance());
        Assert.Equal(notes, atm.GetMoneySlot()!.CountOf(Item("soft_dollar")));
    }

    [Fact]
    public void Withdraw_WhileTheSlotHoldsSomething_ChargesNothing_AndDepositTakesOnlyCash()
    {
        var atm = Atm();
        atm.GetMoneySlot()!.SetHolder(Stack("apple", 1));
        // An occupied slot refuses the notes before the account is charged, and an apple is not
        // cash, so both calls fail and the balance stays at 100.
        Assert.False(atm.Withdraw(20));
        Assert.False(atm.Deposit());
        Assert.Equal(100, atm.GetBalance());

        atm.GetMoneySlot()!.SetHolder(Stack("soft_coin", 7));
        Assert.True(atm.Deposit());

        Assert.Equal(107, atm.GetBalance());
        Assert.True(atm.GetMoneySlot()!.IsEmpty());
    }

    [Fact]
    public void TheNotesInTheSlot_AreKeptWithTheWorld()
    {
        // The account has already paid for these notes, so a save that dropped the slot's content
        // would lose the player's money.
        Atm().Withdraw(20);

        var restored = SaveAndRestore(Registry).FindEntities(e => e.GetLogicComponent<AtmLogicComponent>() is not null).Single();

        Assert.Equal(20, restored.GetLogicComponent<AtmLogicComponent>()!.GetMoneySlot()!.CountOf(Item("soft_dollar")));
    }

    [Fact]
    public void ANewOrder_WaitsAMinuteFromThePortionMade_AndForTheSlotToBeEmptied()
    {
        var truck = Create("food_truck");
        var food = truck.GetLogicComponent<FoodPointLogicComponent>()!;
        Assert.True(food.TryStartCooking());
        // Cooking runs on frame time: 14.9 s is too short, 15.1 s in all is enough.
        truck.Update(14.9f);
        Assert.True(food.GetCookedItemSlot()!.IsEmpty());
        truck.Update(0.2f);
        var portion = food.GetCookedItemSlot()!.Holder;
        Assert.Contains(portion.Item.GetName(), FoodPointDataComponent.FoodNames);
        Assert.False(food.TryStartCooking());

        food.GetCookedItemSlot()!.SetHolder(NullItemHolder.Instance);
        // The wait runs on the test clock instead of Update and counts from the moment the portion
        // was made: 59 s leaves 1, and at exactly 60 s the order is accepted.
        TestClock.Advance(TimeSpan.FromSeconds(59));
        Assert.False(food.TryStartCooking());
        Assert.Equal(1, food.GetSecondsUntilNextOrder());
        TestClock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(food.TryStartCooking());
        Assert.True(food.IsCooking());
    }

    private AtmLogicComponent Atm() => Create("atm").GetLogicComponent<AtmLogicComponent>()!;
}
