namespace Coastborne.Game.World.Producers;

/// <summary>
/// How many of a producer's rolled stock one mining hit pays: the share of the pool the hit wore away. Worked in
/// double with a small tolerance so a pool worn from full to empty pays exactly the stock, and the hit that empties
/// the pool pays whatever is left.
/// </summary>
public static class MinedItemsPayout
{
    private const double Tolerance = 1e-6;

    /// <summary>What a hit taking the pool from <paramref name="before"/> to <paramref name="after"/> pays of a stock of <paramref name="stock"/>.</summary>
    public static int Count(float maxPoints, float before, float after, int stock)
    {
        if (maxPoints <= 0f || stock <= 0 || after >= before) return 0;
        before = Math.Clamp(before, 0f, maxPoints);
        after = Math.Clamp(after, 0f, maxPoints);
        return PaidAt(maxPoints, after, stock) - PaidAt(maxPoints, before, stock);
    }

    /// <summary>The part of the stock paid once the pool stands at <paramref name="points"/>.</summary>
    private static int PaidAt(float maxPoints, float points, int stock)
    {
        if (points <= 0f) return stock;
        double paid = ((double)maxPoints - points) * stock / maxPoints;
        return Math.Min(stock, (int)Math.Floor(paid + Tolerance));
    }
}
