/*
 * Tests reading and writing WAV files: a round trip through Write and Read, then hand-built files
 * for other encodings and for broken input. Riff, Chunk, Format and Floats assemble those files
 * byte by byte, so a test can leave out, reorder or distort parts that Write would get right.
 */
using System.Buffers.Binary;
using System.Text;
using Coastborne.Engine.Audio;

namespace Coastborne.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void RoundTrip_KeepsSamplesRateAndChannels()
    {
        float[] samples = { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var clip = WavFile.Read("tone", WavFile.Write(samples, channels: 2, sampleRate: 22050));

        Assert.Equal((2, 22050, 3), (clip.Channels, clip.SampleRate, clip.FrameCount));
        var copy = clip.CopySamples();
        // One 16-bit step is about 0.00003, so rounding fits within the tolerance.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], copy[i], 0.0001f);
    }

    [Fact]
    public void Read_SkipsUnknownChunksAndDecodesOtherEncodings()
    {
        // The odd-sized unknown chunk comes first: a reader that skips 3 bytes without the padding
        // byte would look for the format chunk one byte early.
        var file = Riff(
            Chunk("LIST", new byte[3]),
            Chunk("fmt ", Format(tag: 3, channels: 1, rate: 8000, bits: 32)),
            Chunk("data", Floats(0.75f, float.NaN, 5f)));

        var clip = WavFile.Read("float", file);

        // NaN becomes silence and 5 is limited to 1, so bad float data can't reach the mixer as it
        // is.
        Assert.Equal(new[] { 0.75f, 0f, 1f }, clip.CopySamples());
    }

    /// <summary>
    /// 8-bit samples are unsigned with 128 as zero: (255 - 128) / 128 = 0.9921875. 24-bit samples
    /// are signed and little-endian, so 00 00 80 is the lowest value, -1, and FF FF 7F is one step
    /// below 1.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(24, new byte[] { 0, 0, 0x80, 0xFF, 0xFF, 0x7F }, new[] { -1f, 0.99999988f })]
    public void Read_DecodesIntegerSampleSizes(int bits, byte[] data, float[] expected)
    {
        var clip = WavFile.Read("pcm", Riff(Chunk("fmt ", Format(1, 1, 8000, bits)), Chunk("data", data)));
        Assert.Equal(expected, clip.CopySamples());
    }

    [Theory]
    [InlineData("not a wave file", "not a RIFF/WAVE file")]
    [InlineData("data-before-format", "data chunk comes before the format chunk")]
    [InlineData("six-channels", "6 channels")]
    [InlineData("adpcm", "unsupported encoding 2")]
    [InlineData("no-data", "no data chunk")]
    public void Read_RejectsBrokenFilesWithTheReason(string kind, string reason)
    {
        byte[] file = kind switch
        {
            "not a wave file" => Encoding.ASCII.GetBytes(kind),
            "data-before-format" => Riff(Chunk("data", new byte[4]), Chunk("fmt ", Format(1, 1, 8000, 16))),
            "six-channels" => Riff(Chunk("fmt ", Format(1, 6, 8000, 16)), Chunk("data", new byte[12])),
            "adpcm" => Riff(Chunk("fmt ", Format(2, 1, 8000, 4)), Chunk("data", new byte[4])),
            _ => Riff(Chunk("fmt ", Format(1, 1, 8000, 16))),
        };
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read("bad", file));
        // The message has to name the sound as well as the reason, so that a bad asset can be
        // found from the log.
        Assert.Contains("Sound \"bad\"", error.Message);
        Assert.Contains(reason, error.Message);
    }

    private static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(chunk => chunk).ToArray();
        var file = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF", file);
        // The size field counts what follows it: the 4 bytes of "WAVE" plus the chunks, which is
        // the file length less 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 4 + body.Length);
        Encoding.ASCII.GetBytes("WAVE", file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }

    private static byte[] Chunk(string tag, byte[] body)
    {
        // Chunks start on even offsets, so an odd body gets one zero byte behind it. The length
        // field leaves that byte out: a 3-byte body takes 12 bytes in all but is recorded as 3.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(tag, chunk);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    private static byte[] Format(int tag, int channels, int rate, int bits)
    {
        // Bytes 8 to 13, the byte rate and block size, stay zero, so these files are readable only
        // as long as Read can do without them.
        var format = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(format, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(format.AsSpan(4), rate);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(14), (ushort)bits);
        return format;
    }

    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
