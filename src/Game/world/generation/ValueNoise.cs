namespace Coastborne.Game.World.Generation;

/// <summary>Smooth lattice noise from an integer hash, so the same seed gives the same terrain everywhere.</summary>
public sealed class ValueNoise
{
    private readonly uint seed;

    public ValueNoise(int seed)
    {
        this.seed = (uint)seed;
    }

    /// <summary>Noise in [-1, 1] with features about one unit apart.</summary>
    public float Sample(float x, float y)
    {
        int ix = (int)MathF.Floor(x);
        int iy = (int)MathF.Floor(y);
        float fx = Fade(x - ix);
        float fy = Fade(y - iy);
        float a = Lattice(ix, iy);
        float b = Lattice(ix + 1, iy);
        float c = Lattice(ix, iy + 1);
        float d = Lattice(ix + 1, iy + 1);
        float top = a + (b - a) * fx;
        float bottom = c + (d - c) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Sum of octaves, each twice as fine and half as strong; result roughly in [-1, 1].</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += Sample(x, y) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f - 9.7f;
        }

        return sum / total;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private float Lattice(int x, int y)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 8_388_607.5f - 1f;
        }
    }
}
