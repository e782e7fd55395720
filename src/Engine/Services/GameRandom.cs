using System.Numerics;

namespace Coastborne.Engine.Services;

/// <summary>
/// The seedable random generator of the game: the shared sequence, and named streams for the systems whose draws
/// must repeat from a seed however the others draw. Seeding reseeds every stream, each from the seed and its name.
/// </summary>
public static class GameRandom
{
    private static readonly Dictionary<string, RandomStream> Streams = new(StringComparer.Ordinal);
    private static int baseSeed = Random.Shared.Next();
    private static RandomStream shared = new(baseSeed);

    public static void Seed(int seed)
    {
        baseSeed = seed;
        shared.Reseed(seed);
        foreach (var (name, stream) in Streams) stream.Reseed(StreamSeed(seed, name));
    }

    /// <summary>The stream of one system, made on first use; the same name gives the same stream.</summary>
    public static RandomStream Stream(string name)
    {
        if (!Streams.TryGetValue(name, out var stream))
        {
            stream = new RandomStream(StreamSeed(baseSeed, name));
            Streams.Add(name, stream);
        }
        return stream;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => shared.Value;

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => shared.Range(min, max);

    /// <summary>An integer in [min, max): the upper end is excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => shared.Range(min, max);

    public static Vector2 InsideUnitCircle => shared.InsideUnitCircle;

    // FNV-1a over the name, mixed with the seed: string.GetHashCode differs between processes.
    private static int StreamSeed(int seed, string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)(hash ^ ((uint)seed * 0x9E3779B9u)));
    }
}
