namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The two wallets' amounts, read when a money view is set up; later changes come on the shop topic.</summary>
public interface IHudWallets
{
    long Money { get; }

    long SoftCurrency { get; }
}
