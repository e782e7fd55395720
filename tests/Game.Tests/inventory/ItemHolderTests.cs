/*
 * Checks item holders on their own, outside any slot: how they are created, which weapon and wear
 * states they own, how amounts and condition change, and what a save keeps. Holders come from
 * Stack or ItemHolderFactory, are changed through ItemHolderOperations or their state objects, and
 * are read back directly. The save tests turn the model into JSON text and parse it again, so that
 * the written form is tested as well as the model object.
 */
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Tests.Inventory;

public sealed class ItemHolderTests : InventoryTest
{
    /// <summary>
    /// Items without a state return a shared null object instead of null, so callers can read a
    /// condition or fire type without a check. Wood is neither breakable nor a fire weapon and gets
    /// both shared objects; the rifle is both and starts at full condition with no ammo.
    /// </summary>
    [Fact]
    public void ABreakableFireWeaponHasOwnStates_AnItemThatIsNeitherSharesTheNullOnes()
    {
        var rifle = Stack("rifle", 1);
        var wood = Stack("wood", 3);

        Assert.False(rifle.GetCondition().IsNull);
        Assert.Equal(1f, rifle.GetCondition().Value);
        Assert.Equal((FireType.Single, 0, 0), (rifle.GetFireWeaponState().FireType, rifle.GetFireWeaponState().Level, rifle.GetFireWeaponState().Ammo));
        Assert.Same(ItemCondition.Null, wood.GetCondition());
        Assert.Same(FireWeaponState.Null, wood.GetFireWeaponState());
        Assert.Same(NullItemHolder.Instance, ItemHolderFactory.Instance.CreateByName("no_such_item", 4));
        Assert.Equal("ItemHolderNull:0", NullItemHolder.Instance.ToString());
    }

    /// <summary>
    /// An amount of 1 is left out of the JSON and read back as the default. Zero therefore has to
    /// be written, or an empty stack would come back holding one item.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(5, true, 5)]
    [InlineData(0, true, 0)]
    public void SavedAmounts_ReadBackTheSame_AndOneIsTheUnwrittenDefault(int amount, bool written, int readBack)
    {
        var holder = Stack("wood", 1);
        holder.SetAmount(amount);

        var json = holder.ToSaveModel().ToJson();

        Assert.Equal(written, json.Find(ItemHolderSaveModel.AmountKey) is not null);
        Assert.Equal(readBack, ItemHolderFactory.Instance.FromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(json.ToString()))).GetAmount());
    }

    /// <summary>
    /// The amount is clamped to the item's range: 50 wood becomes 10 and -3 becomes 0. Fire types
    /// match by exact case, so "burst" falls back to Single while "Burst" is read. A saved
    /// condition on wood is ignored and reads 1, and an unknown or absent item name gives the null
    /// holder.
    /// </summary>
    [Theory]
    [InlineData("""{"ItemName":"rifle","FireWeaponProperty":{"fire_type":"Burst","level":2,"ammo":7},"ConditionProperty":{"condition":0.4}}""", "rifle:1", FireType.Burst, 0.4f)]
    [InlineData("""{"ItemName":"rifle","FireWeaponProperty":{"fire_type":"burst"}}""", "rifle:1", FireType.Single, 1f)]
    [InlineData("""{"ItemName":"rifle","FireWeaponProperty":{"fire_type":"Auto"}}""", "rifle:1", FireType.Auto, 1f)]
    [InlineData("""{"ItemName":"wood","Amount":50,"ConditionProperty":{"condition":0.2}}""", "wood:10", FireType.Single, 1f)]
    [InlineData("""{"ItemName":"wood","Amount":-3}""", "wood:0", FireType.Single, 1f)]
    [InlineData("""{"ItemName":"gone_item","Amount":3}""", "ItemHolderNull:0", FireType.Single, 1f)]
    [InlineData("""{"Amount":3}""", "ItemHolderNull:0", FireType.Single, 1f)]
    public void SavedHolders_RestoreClampedAndIgnoreStatesTheItemHasNot(string json, string expected, FireType fireType, float condition)
    {
        var holder = ItemHolderFactory.Instance.FromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(json)));

        Assert.Equal(expected, holder.ToString());
        Assert.Equal(fireType, holder.GetFireWeaponState().FireType);
        Assert.Equal(condition, holder.GetCondition().Value);
    }

    [Fact]
    public void AWeaponsStatesSurviveARoundTrip()
    {
        var rifle = Stack("rifle", 1);
        rifle.GetFireWeaponState().FireType = FireType.Auto;
        rifle.GetFireWeaponState().Level = 3;
        rifle.GetFireWeaponState().Ammo = 12;
        // With notify: false the wear is set without the operation's notification, as nothing here
        // listens for one.
        ItemHolderOperations.SetCondition(rifle, 0.4f, notify: false);

        var back = ItemHolderFactory.Instance.FromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(rifle.ToSaveModel().ToJson().ToString())));

        Assert.Equal((FireType.Auto, 3, 12, 0.4f), (back.GetFireWeaponState().FireType, back.GetFireWeaponState().Level, back.GetFireWeaponState().Ammo, back.GetCondition().Value));
    }

    /// <summary>
    /// A refused change leaves the stack as it was: from 4 wood, taking 5 or adding 7 (11 against a
    /// limit of 10) returns false and the amount stays 4. Reaching exactly 10 or exactly 0 is
    /// allowed.
    /// </summary>
    [Fact]
    public void AmountChangesRefuseRatherThanClamp()
    {
        var wood = Stack("wood", 4);

        Assert.False(ItemHolderOperations.TakeAmount(wood, 5));
        Assert.False(ItemHolderOperations.AddAmount(wood, 7));
        Assert.Equal(4, wood.GetAmount());
        Assert.True(ItemHolderOperations.AddAmount(wood, 6));
        Assert.True(ItemHolderOperations.TakeAmount(wood, 10));
        Assert.Equal(0, wood.GetAmount());
        // The null holder refuses even a change of zero.
        Assert.False(ItemHolderOperations.TakeAmount(NullItemHolder.Instance, 0));
        // Creation does clamp, unlike AddAmount: 50 rope becomes one stack of 20.
        Assert.Equal(20, ItemHolderFactory.Instance.CreateWithAmount(Item("rope"), 50).GetAmount());
    }

    /// <summary>
    /// Starting from 1, a delta of 2 stops at 0 and a delta of -1 stops at 1. A delta of 0.995
    /// leaves 0.005, which is above zero but already counts as broken.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.995f, 0.005f, true)]
    [InlineData(-1f, 1f, false)]
    public void ConditionStaysWithinOneAndZero_AndBelowOneHundredthIsBroken(float delta, float left, bool broken)
    {
        var axe = Stack("axe", 1);

        ItemHolderOperations.ReduceCondition(axe, delta, notify: false);

        Assert.Equal(left, axe.GetCondition().Value, 5);
        Assert.Equal(broken, ItemHolderOperations.IsBroken(axe));
        // The limit itself is still usable, so the comparison in IsBroken has to stay strict.
        ItemHolderOperations.SetCondition(axe, 0.01f, notify: false);
        Assert.False(ItemHolderOperations.IsBroken(axe));
    }
}
