using System.Numerics;
using Coastborne.Game.Stations.Trucking;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>
/// Picks, for each departure base, a delivery base at least 200 m away by road, leaning each next pick to the other
/// half of the route lengths and away from bases already picked, and shares one budget among the orders by length.
/// </summary>
public static class CargoOrderPlanner
{
    public const float MinSquaredDistance = 40000f;
    public const float Budget = 15000f;
    public const int MinMinutes = 110;
    public const int MaxMinutes = 130;

    /// <summary>The road route length between two points, or none when no road joins them.</summary>
    public delegate float? RouteLength(Vector3 from, Vector3 to);

    public readonly record struct Pick(int Departure, int Delivery, float Weight);

    public readonly record struct Order(int Departure, int Delivery, float Weight, CargoSizeType Size, int Template, int Reward, int Minutes);

    public static float SizeFactor(CargoSizeType size) => size switch
    {
        CargoSizeType.Medium => 1.3f,
        CargoSizeType.Large => 1.8f,
        _ => 1f,
    };

    public static int RewardFor(float total, float weight, CargoSizeType size, float fragility) =>
        (int)MathF.Floor(Budget / total * weight * SizeFactor(size) * (fragility * 0.2f + 1f));

    /// <summary>Where the route lengths all match there is no range to place a pick in: it counts as the middle.</summary>
    public static float Normalised(float weight, float lo, float hi) => hi > lo ? (weight - lo) / (hi - lo) : 0.5f;

    public static List<Pick> PickDeliveries(IReadOnlyList<Vector3> departures, IReadOnlyList<Vector3> deliveries, RouteLength route, DeliveryRandom random)
    {
        var factor = new float[deliveries.Count];
        Array.Fill(factor, 1f);
        float target = 0.5f;
        var picks = new List<Pick>();
        var candidates = new List<(int Index, float Weight)>();
        for (int d = 0; d < departures.Count; d++)
        {
            candidates.Clear();
            for (int b = 0; b < deliveries.Count; b++)
            {
                if (Vector3.DistanceSquared(departures[d], deliveries[b]) < MinSquaredDistance) continue;
                if (route(departures[d], deliveries[b]) is { } length) candidates.Add((b, length));
            }
            if (candidates.Count == 0) continue;
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var (_, w) in candidates)
            {
                lo = MathF.Min(lo, w);
                hi = MathF.Max(hi, w);
            }
            if (PickWeighted(candidates, factor, target, lo, hi, random) is not { } chosen) continue;
            float n = Normalised(chosen.Weight, lo, hi);
            float side = n <= 0.5f ? 1f : -1f;
            target = Math.Clamp(target + side * random.Range(0.05f, 0.15f), 0f, 1f);
            factor[chosen.Index] = Math.Clamp(factor[chosen.Index] - random.Range(0.05f, 0.15f), 0f, 1f);
            picks.Add(new Pick(d, chosen.Index, chosen.Weight));
        }
        return picks;
    }

    /// <summary>Sizes, kinds, rewards and times for the picks; none without a cargo kind or a route length to share.</summary>
    public static List<Order> Price(List<Pick> picks, IReadOnlyList<float> fragilities, DeliveryRandom random)
    {
        var orders = new List<Order>();
        float total = 0f;
        foreach (var pick in picks) total += pick.Weight;
        if (fragilities.Count == 0 || !(total > 0f)) return orders;
        foreach (var pick in picks)
        {
            var size = (CargoSizeType)random.Inclusive(0, 2);
            int template = random.Inclusive(0, fragilities.Count - 1);
            int reward = RewardFor(total, pick.Weight, size, fragilities[template]);
            orders.Add(new Order(pick.Departure, pick.Delivery, pick.Weight, size, template, reward, random.Inclusive(MinMinutes, MaxMinutes)));
        }
        return orders;
    }

    private static (int Index, float Weight)? PickWeighted(List<(int Index, float Weight)> candidates, float[] factor, float target, float lo, float hi, DeliveryRandom random)
    {
        float sum = 0f;
        foreach (var (index, w) in candidates) sum += Weight(w, factor[index], target, lo, hi);
        if (!(sum > 0f)) return null;
        float r = random.Range(0f, sum);
        (int, float)? last = null;
        foreach (var candidate in candidates)
        {
            float weight = Weight(candidate.Weight, factor[candidate.Index], target, lo, hi);
            if (weight <= 0f) continue;
            last = candidate;
            r -= weight;
            if (r <= 0f) return candidate;
        }
        return last;
    }

    private static float Weight(float w, float factor, float target, float lo, float hi) => (1f - MathF.Abs(target - Normalised(w, lo, hi))) * factor * w;
}
