namespace Coastborne.Game.Inventory.Transfer;

/// <summary>What a drop means: its type, the confirmation it needs, and the amount range a confirmation screen may offer.</summary>
public sealed class ItemTransferInfo
{
    public ItemTransferType Type { get; set; }

    public TransferConfirmationType Confirmation { get; set; }

    public bool Confirmed { get; set; }

    public int Minimum { get; set; }

    public int Maximum { get; set; }

    public int Amount { get; set; }

    public void Clear()
    {
        Type = ItemTransferType.None;
        Confirmation = TransferConfirmationType.None;
        Confirmed = false;
        Minimum = Maximum = Amount = 0;
    }

    public void Set(ItemTransferType type, int minimum, int maximum, int amount)
    {
        Type = type;
        Minimum = minimum;
        Maximum = maximum;
        Amount = amount;
    }
}
