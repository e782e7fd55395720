namespace Coastborne.Game.Stations.Payphone;

/// <summary>A taxi ride's price and the whole hours it takes, by the straight-line distance in metres.</summary>
public static class TaxiFare
{
    public const float PricePerMetre = 0.1f;
    // One hour per 3,800 m, at least one.
    public const float HoursPerMetreFactor = 0.015789473f;

    public static int Price(float distance) => (int)MathF.Ceiling(distance * PricePerMetre);

    public static int Hours(float distance) => (int)MathF.Truncate(MathF.Max(1f, distance * HoursPerMetreFactor / 60f));
}
