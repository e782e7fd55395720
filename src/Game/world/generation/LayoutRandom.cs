namespace Coastborne.Game.World.Generation;

/// <summary>
/// The generator's own random sequence (SplitMix64). The layout must come out identical on every machine and
/// runtime so saved ids keep matching, which System.Random does not promise; the shared game generator is
/// not used because other systems draw from it.
/// </summary>
public sealed class LayoutRandom
{
    private ulong state;

    public LayoutRandom(int seed)
    {
        state = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);
    }

    public ulong NextULong()
    {
        unchecked
        {
            ulong z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>A value in [0, 1).</summary>
    public float Value => (NextULong() >> 40) / 16_777_216f;

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the upper end is excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));
}
