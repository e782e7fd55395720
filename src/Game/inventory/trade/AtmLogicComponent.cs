using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Moves soft currency between the account and notes in the ATM's cash slot.</summary>
public sealed class AtmLogicComponent : EntityLogicComponent
{
    public const int WithdrawAmount = 20;

    private AtmDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<AtmDataComponent>();

    public override void OnRestore() => Owner?.RegisterForSave();

    public InventorySlot? GetMoneySlot() => data?.MoneyItemSlot;

    /// <summary>Notes into the empty slot, paid from the account; charged only for what one stack of notes holds.</summary>
    public bool Withdraw(int amount)
    {
        var slot = GetMoneySlot();
        if (slot is null || !slot.IsEmpty() || amount <= 0) return false;
        var cash = AtmDataComponent.CashItemBase;
        if (cash.IsNull) return false;
        int paid = Math.Min(amount, Math.Max(1, cash.Common.MaxInSlot));
        if (!SoftCurrencyWallet.Instance.TrySpend(paid)) return false;
        slot.SetHolder(ItemHolderFactory.Instance.CreateWithAmount(cash, paid));
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        return true;
    }

    /// <summary>Notes or coins in the slot go into the account; anything else stays.</summary>
    public bool Deposit()
    {
        var slot = GetMoneySlot();
        if (slot is null || slot.IsEmpty()) return false;
        var item = slot.Holder.Item;
        if (!item.IsSameItem(AtmDataComponent.CashItemBase) && !item.IsSameItem(AtmDataComponent.CoinItemBase)) return false;
        int amount = slot.Holder.GetAmount();
        if (!SoftCurrencyWallet.Instance.Add(amount)) return false;
        slot.SetHolder(NullItemHolder.Instance);
        return true;
    }

    public long GetBalance() => SoftCurrencyWallet.Instance.GetAmount();
}
