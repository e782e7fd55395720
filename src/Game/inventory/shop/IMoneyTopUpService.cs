namespace Coastborne.Game.Inventory.Shop;

/// <summary>Adds money to the player's wallet.</summary>
public interface IMoneyTopUpService
{
    /// <summary>The money one top-up adds.</summary>
    long Amount { get; }

    bool TopUp();
}
