/*
 * Exercises the ring buffer that carries the radio's bytes, first step by step on one thread, then
 * with one writer and one reader at the same time. Both tests rely on short counts: TryWrite and
 * Read return how many bytes they moved, and zero when the ring is full or empty.
 */
using Coastborne.Game.Vehicles.Radio;

namespace Coastborne.Game.Tests.Vehicles.Radio;

public sealed class CircularStreamTests
{
    [Fact]
    public void WrapsEmptiesAndFillsWithoutOverwriting()
    {
        var ring = new CircularStream(16);
        var buffer = new byte[16];

        Assert.Equal(0, ring.Read(buffer));
        Assert.False(ring.CanRead);

        // Ten bytes in and seven out leave three unread, so the next write starts at index 10 and
        // has to wrap.
        Assert.Equal(10, ring.TryWrite(Bytes(0, 10)));
        Assert.Equal(7, ring.Read(buffer.AsSpan(0, 7)));
        Assert.Equal(Bytes(0, 7), buffer[..7]);

        // 13 free: 6 to the end of the buffer, 7 from its start.
        Assert.Equal(13, ring.TryWrite(Bytes(10, 20)));
        Assert.Equal(0, ring.FreeSpace);
        // On a full ring TryWrite takes nothing and reports it, while Write throws.
        Assert.Equal(0, ring.TryWrite(Bytes(99, 1)));
        Assert.Throws<InvalidOperationException>(() => ring.Write(Bytes(99, 1)));

        // The three bytes left over come first, then the 13 new ones: 7 to 22.
        Assert.Equal(16, ring.Read(buffer));
        Assert.Equal(Bytes(7, 16), buffer);
        // Both counters are running totals, not places in the buffer: 10 + 13 written, 7 + 16
        // read.
        Assert.Equal(23, ring.Length);
        Assert.Equal(23, ring.Position);
        Assert.Equal(0, ring.Read(buffer));
    }

    [Fact]
    public async Task TwoThreadsPassSixtyFourMebibytesIntact()
    {
        const long total = 64L << 20;
        var ring = new CircularStream(1 << 16);
        // Only the reader task changes this, and it is read after that task has been awaited, so
        // it needs no lock.
        long mismatches = 0;
        var reader = Task.Run(() =>
        {
            // Neither 3001 nor the writer's 4093 divides the ring's 65536 bytes, so the wrap falls
            // at changing places within the chunks.
            var chunk = new byte[3001];
            long seen = 0;
            while (seen < total)
            {
                int read = ring.Read(chunk);
                // The expected value is computed from the byte's place in the whole stream, as the
                // writer does, so lost or swapped bytes show up as mismatches.
                for (int i = 0; i < read; i++)
                    if (chunk[i] != (byte)((seen + i) * 7 >> 3)) mismatches++;
                seen += read;
                if (read == 0) Thread.Yield();
            }
        });
        var block = new byte[4093];
        long sent = 0;
        while (sent < total)
        {
            int count = (int)Math.Min(block.Length, total - sent);
            for (int i = 0; i < count; i++) block[i] = (byte)((sent + i) * 7 >> 3);
            int offset = 0;
            while (offset < count)
            {
                int written = ring.TryWrite(block.AsSpan(offset, count - offset));
                offset += written;
                if (written == 0) Thread.Yield();
            }
            sent += count;
        }

        await reader.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(0, mismatches);
    }

    private static byte[] Bytes(int first, int count) => Enumerable.Range(first, count).Select(i => (byte)i).ToArray();
}
