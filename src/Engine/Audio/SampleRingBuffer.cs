namespace Coastborne.Engine.Audio;

/// <summary>
/// A lock-free ring of samples for exactly one writing thread and one reading thread. Each side owns its
/// counter; the other side only reads it, with acquire/release ordering so samples are visible before the count.
/// </summary>
public sealed class SampleRingBuffer
{
    private readonly float[] samples;
    private readonly int mask;
    private long written;
    private long read;

    /// <param name="minimumCapacity">Rounded up to a power of two.</param>
    public SampleRingBuffer(int minimumCapacity)
    {
        if (minimumCapacity < 1 || minimumCapacity > 1 << 28) throw new ArgumentOutOfRangeException(nameof(minimumCapacity), minimumCapacity, "must be 1 to 2^28");
        int capacity = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)minimumCapacity);
        samples = new float[capacity];
        mask = capacity - 1;
    }

    public int Capacity => samples.Length;

    /// <summary>Samples ready to read (exact for the reader, a lower bound for the writer).</summary>
    public int AvailableToRead => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Free room (exact for the writer, a lower bound for the reader).</summary>
    public int AvailableToWrite => Capacity - AvailableToRead;

    /// <summary>Writer side: copies as many samples as fit and returns how many.</summary>
    public int Write(ReadOnlySpan<float> source)
    {
        long writePosition = written;
        int free = Capacity - (int)(writePosition - Volatile.Read(ref read));
        int count = Math.Min(free, source.Length);
        int start = (int)(writePosition & mask);
        int firstPart = Math.Min(count, Capacity - start);
        source[..firstPart].CopyTo(samples.AsSpan(start));
        source.Slice(firstPart, count - firstPart).CopyTo(samples);
        Volatile.Write(ref written, writePosition + count);
        return count;
    }

    /// <summary>Reader side: copies up to <paramref name="destination"/>'s length of samples and returns how many.</summary>
    public int Read(Span<float> destination)
    {
        long readPosition = read;
        int available = (int)(Volatile.Read(ref written) - readPosition);
        int count = Math.Min(available, destination.Length);
        int start = (int)(readPosition & mask);
        int firstPart = Math.Min(count, Capacity - start);
        samples.AsSpan(start, firstPart).CopyTo(destination);
        samples.AsSpan(0, count - firstPart).CopyTo(destination[firstPart..]);
        Volatile.Write(ref read, readPosition + count);
        return count;
    }
}
