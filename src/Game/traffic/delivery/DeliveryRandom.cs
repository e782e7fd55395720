namespace Coastborne.Game.Traffic.Delivery;

/// <summary>
/// The delivery job's own random stream, seeded by a stable hash of its id and the game day, so a new world gets the
/// same orders and parcels whatever else drew from the game's random.
/// </summary>
public sealed class DeliveryRandom
{
    private readonly Random random;

    public DeliveryRandom(int seed) => random = new Random(seed);

    public static DeliveryRandom For(string id, int day) => new(StableHash(id) ^ (day * 0x3D4D51CB));

    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Inclusive(int min, int max) => random.Next(min, max + 1);

    /// <summary>FNV-1a over the text: the same on every run and machine, unlike string.GetHashCode.</summary>
    public static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return (int)hash;
    }
}
