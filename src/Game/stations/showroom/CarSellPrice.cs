namespace Coastborne.Game.Stations.Showroom;

/// <summary>What the showroom pays for a used car: nine tenths of its list price, less a quarter of it for a worn engine, plus its tyres' worth.</summary>
public static class CarSellPrice
{
    public static int Offer(int listPrice, float? engineCondition, IEnumerable<(float Condition, int SoftPrice)> tyres)
    {
        int offer = (int)MathF.Floor(listPrice * 0.9f);
        if (engineCondition is { } engine) offer -= (int)MathF.Floor(listPrice * 0.25f * (1f - engine));
        foreach (var (condition, softPrice) in tyres) offer += (int)MathF.Floor(condition * softPrice);
        return offer;
    }
}
