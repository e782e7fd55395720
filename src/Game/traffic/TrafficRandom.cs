namespace Coastborne.Game.Traffic;

/// <summary>
/// The traffic's own seeded draws: cars pick spawns, turns and headlight minutes without taking draws from the
/// game's shared generator, so the rest of the world rolls the same with or without traffic.
/// </summary>
public static class TrafficRandom
{
    public const int DefaultSeed = 52;

    private static Random generator = new(DefaultSeed);

    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);
}
