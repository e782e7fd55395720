/*
 * Tests a ring buffer of float samples, first on one thread for wrap-around and for the full and
 * empty limits, then with one writer and one reader thread. Rising numbers serve as samples, so a
 * lost, repeated or swapped one shows up as a wrong value.
 */
using Coastborne.Engine.Audio;

namespace Coastborne.Engine.Tests.Audio;

public class SampleRingBufferTests
{
    [Fact]
    public void WritesAndReads_WrapAroundTheEndInOrder()
    {
        var ring = new SampleRingBuffer(8);
        var output = new float[8];
        float next = 0;
        float expected = 0;
        // Odd sizes make every read and write cross the end of the array at some point.
        for (int round = 0; round < 50; round++)
        {
            var chunk = new float[5];
            for (int i = 0; i < chunk.Length; i++) chunk[i] = next++;
            Assert.Equal(5, ring.Write(chunk));
            int read = ring.Read(output.AsSpan(0, 5));
            Assert.Equal(5, read);
            for (int i = 0; i < read; i++) Assert.Equal(expected++, output[i]);
        }
    }

    [Fact]
    public void Write_StopsWhenFull_AndReadStopsWhenEmpty()
    {
        var ring = new SampleRingBuffer(5);
        // The requested 5 is rounded up to 8, and all 8 places can be filled.
        Assert.Equal(8, ring.Capacity);
        Assert.Equal(8, ring.Write(new float[12]));
        Assert.Equal(0, ring.AvailableToWrite);
        Assert.Equal(0, ring.Write(new float[1]));

        var output = new float[10];
        Assert.Equal(8, ring.Read(output));
        Assert.Equal(0, ring.Read(output));
        Assert.Equal(8, ring.AvailableToWrite);
    }

    [Fact]
    public void OneWriterAndOneReaderThread_PassEverySampleInOrder()
    {
        const int total = 200_000;
        var ring = new SampleRingBuffer(64);
        var writer = new Thread(() =>
        {
            var chunk = new float[7];
            int sent = 0;
            while (sent < total)
            {
                int count = Math.Min(chunk.Length, total - sent);
                for (int i = 0; i < count; i++) chunk[i] = sent + i;
                // Only the accepted samples count as sent; the next pass builds its chunk from
                // there, so refused ones are offered again.
                sent += ring.Write(chunk.AsSpan(0, count));
            }
        });
        writer.Start();
        var buffer = new float[13];
        int received = 0;
        // The result is collected and asserted after the join; a failed assertion inside the loop
        // would leave the writer spinning on a full ring. Floats hold whole numbers up to 200,000
        // exactly, so equality is reliable.
        bool inOrder = true;
        while (received < total)
        {
            int count = ring.Read(buffer);
            for (int i = 0; i < count; i++) inOrder &= buffer[i] == received + i;
            received += count;
        }
        writer.Join();
        Assert.True(inOrder);
    }
}
