namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>What one game cost: the dollar and coin items taken.</summary>
public readonly record struct ArcadePayment(int Dollars, int Coins)
{
    public int Total => Dollars + Coins;
}
