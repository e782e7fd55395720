/*
 * Tests how a byte stream is cut into MPEG audio frames, using a real MP3 fixture, junk, noise and
 * a stream that delivers a few bytes at a time. DecodeAll runs the splitter and the decoder
 * together until no frame is left, giving frame lengths, samples and the splitter with its
 * counters. TrickleStream stands for a source whose data hasn't all arrived yet.
 */
using Coastborne.Engine.Audio.Mpeg;

namespace Coastborne.Engine.Tests.Audio;

public sealed class MpegFrameSplitterTests
{
    private static readonly byte[] Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "radio", "tone.mp3"));

    [Fact]
    public void TheFixtureSplitsIntoWholeFramesAndDecodesToItsTwoTones()
    {
        var (frames, samples, splitter) = DecodeAll(Tone);

        // The lengths add up to the file's size only if no byte was skipped and no frame was cut
        // short.
        Assert.Equal(Tone.Length, frames.Sum());
        var format = splitter.FirstHeader;
        Assert.Equal(("1", 3, 44100, 2, 128000), (format.VersionName, format.LayerNumber, format.SampleRate, format.Channels, format.BitRate));
        // Samples are interleaved stereo, so halving the count gives frames and dividing by the
        // rate gives seconds.
        Assert.InRange(samples.Count / 2 / 44100f, 3.9f, 4.2f);
        // Half-scale tones, past the decoder's start-up.
        float peak = samples.Skip(44100).Max(Math.Abs);
        Assert.InRange(peak, 0.45f, 0.56f);
    }

    [Fact]
    public void JunkBeforeAndBetweenFramesIsPassedOver()
    {
        // Values stay below 0x7F, so the only 0xFF in the junk is the one planted next.
        var junk = Enumerable.Range(0, 3000).Select(i => (byte)(i % 0x7F)).ToArray();
        // A lone sync word in the junk must not pass for a frame.
        junk[100] = 0xFF;
        // The two bytes that follow, 0x66 and 0x67, complete a well-formed header, so the splitter
        // needs more evidence than the header itself.
        junk[101] = 0xFB;
        byte[] stream = [.. junk, .. Tone[..20000], .. junk, .. Tone[20000..]];

        var (frames, _, splitter) = DecodeAll(stream);

        Assert.Equal(3000, splitter.BytesBeforeFirstFrame);
        // The second junk block goes in at a fixed offset, not at a frame edge, so a frame may be
        // lost there; the count is only a lower bound.
        Assert.True(frames.Count >= 150);
        Assert.True(splitter.SkippedBytes >= 3000);
    }

    [Fact]
    public void AStreamWithoutFramesInItsFirst64KiBIsNotMpeg()
    {
        // Longer than the 65536-byte search limit, so the search ends at the limit and not at the
        // end of the data. The fixed seed keeps the noise the same in each run.
        var noise = new byte[80000];
        new Random(3).NextBytes(noise);
        var splitter = new MpegFrameSplitter(new MemoryStream(noise));

        Assert.False(splitter.TryTakeFrame(new MpegFrame()));
        Assert.True(splitter.IsNotMpeg);
        Assert.Equal(MpegFrameSplitter.FirstFrameSearchLimit, splitter.BytesBeforeFirstFrame);
    }

    [Fact]
    public void AFrameThatArrivesInPiecesIsGivenOutWhole()
    {
        var source = new TrickleStream(Tone);
        var splitter = new MpegFrameSplitter(source);
        var frame = new MpegFrame();
        int frames = 0;
        // Until a frame is complete, TryTakeFrame returns false and has to keep the bytes it
        // already has. The pass limit stops the test from hanging if frames never come.
        for (int i = 0; i < 20000 && frames < 10; i++)
        {
            source.Allow(7);
            if (splitter.TryTakeFrame(frame)) frames++;
        }
        Assert.Equal(10, frames);
    }

    private static (List<int> Frames, List<float> Samples, MpegFrameSplitter Splitter) DecodeAll(byte[] stream)
    {
        var splitter = new MpegFrameSplitter(new MemoryStream(stream));
        var decoder = new MpegAudioDecoder();
        var frame = new MpegFrame();
        var pcm = new float[MpegAudioDecoder.MaxSamplesPerFrame];
        var frames = new List<int>();
        var samples = new List<float>();
        while (splitter.TryTakeFrame(frame))
        {
            frames.Add(frame.FrameLength);
            // The decoder returns how many floats it wrote. They are copied out because the next
            // frame overwrites the same buffer.
            samples.AddRange(pcm.AsSpan(0, decoder.Decode(frame, pcm)).ToArray());
        }
        return (frames, samples, splitter);
    }

    /// <summary>Gives out only as many bytes as a test allowed so far, like a ring being filled.</summary>
    private sealed class TrickleStream(byte[] bytes) : Stream
    {
        private int allowed;
        private int position;

        public void Allow(int count) => allowed = Math.Min(bytes.Length, allowed + count);

        public override int Read(byte[] buffer, int offset, int count)
        {
            // Returns 0 when the allowance is used up, which here means "nothing yet" and not the
            // end of the data.
            int n = Math.Min(count, allowed - position);
            Array.Copy(bytes, position, buffer, offset, n);
            position += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => bytes.Length;
        public override long Position { get => position; set { } }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => 0;
        public override void SetLength(long value) { }
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
