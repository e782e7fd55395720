namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// The radio's byte ring between the download (one writer, the main thread) and the decoder (one reader, the audio
/// feeder). Each side owns its counter and publishes it with release/acquire ordering, so no lock is needed. A write
/// never overwrites unread bytes: the writer asks <see cref="TryWrite"/> how much fits and keeps the rest. An empty
/// ring reads 0 bytes.
/// </summary>
public sealed class CircularStream : Stream
{
    public const int DefaultCapacity = 1_048_576;

    private readonly byte[] buffer;
    private readonly int mask;
    private long written;
    private long read;

    public CircularStream(int capacity = DefaultCapacity)
    {
        if (capacity < 1 || capacity > 1 << 28 || (capacity & (capacity - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "a power of two up to 2^28");
        buffer = new byte[capacity];
        mask = capacity - 1;
    }

    public int Capacity => buffer.Length;

    public int UnreadBytes => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    public int FreeSpace => Capacity - UnreadBytes;

    /// <summary>True while fewer bytes were read than written.</summary>
    public override bool CanRead => UnreadBytes > 0;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    /// <summary>Bytes written in all.</summary>
    public override long Length => Volatile.Read(ref written);

    /// <summary>Bytes read in all; setting it does nothing.</summary>
    public override long Position
    {
        get => Volatile.Read(ref read);
        set { }
    }

    /// <summary>Writer side: copies as many bytes as fit and returns how many.</summary>
    public int TryWrite(ReadOnlySpan<byte> source)
    {
        long writePosition = written;
        int free = Capacity - (int)(writePosition - Volatile.Read(ref read));
        int count = Math.Min(free, source.Length);
        int start = (int)(writePosition & mask);
        int first = Math.Min(count, Capacity - start);
        source[..first].CopyTo(buffer.AsSpan(start));
        source[first..count].CopyTo(buffer);
        Volatile.Write(ref written, writePosition + count);
        return count;
    }

    /// <summary>Writer side: all the bytes or none; writing more than the free room is a caller's fault.</summary>
    public override void Write(ReadOnlySpan<byte> source)
    {
        if (source.Length > FreeSpace) throw new InvalidOperationException($"{source.Length} bytes do not fit in the {FreeSpace} free of the ring");
        TryWrite(source);
    }

    public override void Write(byte[] source, int offset, int count)
    {
        ValidateBufferArguments(source, offset, count);
        Write(source.AsSpan(offset, count));
    }

    /// <summary>Reader side: up to the destination's length; 0 when the ring is empty.</summary>
    public override int Read(Span<byte> destination)
    {
        long readPosition = read;
        int available = (int)(Volatile.Read(ref written) - readPosition);
        int count = Math.Min(available, destination.Length);
        int start = (int)(readPosition & mask);
        int first = Math.Min(count, Capacity - start);
        buffer.AsSpan(start, first).CopyTo(destination);
        buffer.AsSpan(0, count - first).CopyTo(destination[first..]);
        Volatile.Write(ref read, readPosition + count);
        return count;
    }

    public override int Read(byte[] destination, int offset, int count)
    {
        ValidateBufferArguments(destination, offset, count);
        return Read(destination.AsSpan(offset, count));
    }

    /// <summary>Empties the ring; only while no reader is using it.</summary>
    public void Clear()
    {
        Volatile.Write(ref read, 0);
        Volatile.Write(ref written, 0);
    }

    public override long Seek(long offset, SeekOrigin origin) => 0;

    public override void SetLength(long value)
    {
    }

    public override void Flush()
    {
    }
}
