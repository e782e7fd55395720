namespace Coastborne.Game.Inventory.Requirements;

public enum TransferConfirmRequirement
{
    None = 0,

    /// <summary>Moving the item needs a trade confirmation.</summary>
    Trader = 1,
}
