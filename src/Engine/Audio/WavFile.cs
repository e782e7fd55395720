/*
 * Walks the chunks of a RIFF file held in memory until it reaches the sound data, then hands the
 * decoded samples to AudioClip. Order matters in Read: ReadFormat must have turned the format
 * chunk into a Format before the data chunk can be decoded, and the first data chunk ends the
 * walk. 16-bit sound goes through DecodePcm16, the other encodings through DecodeSamples. Write
 * goes the other way, laying out a fixed 44-byte header with the samples behind it. No state is
 * kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Coastborne.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE sound files (PCM 8, 16, 24 or 32 bits, or 32-bit float; plain or extensible header; mono or stereo)
/// and writes 16-bit PCM ones.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !HasTag(file, 0, "RIFF") || !HasTag(file, 8, "WAVE"))
            throw new InvalidDataException($"Sound \"{name}\": not a RIFF/WAVE file");
        Format? format = null;
        int offset = 12;
        // A chunk header takes 8 bytes, tag and size, so fewer leftover bytes than that end the
        // walk instead of being read as a chunk.
        while (offset + 8 <= file.Length)
        {
            // Read as unsigned, so a declared size above int.MaxValue cannot turn negative; the
            // minimum taken below brings it within the file, which makes the cast to int fit.
            uint declaredSize = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int bodyStart = offset + 8;
            // A truncated last chunk is read as far as it goes; common for files cut off while being written.
            int size = (int)Math.Min(declaredSize, (uint)(file.Length - bodyStart));
            var body = file.Slice(bodyStart, size);
            if (HasTag(file, offset, "fmt ")) format = ReadFormat(name, body);
            else if (HasTag(file, offset, "data"))
            {
                if (format is not { } known) throw new InvalidDataException($"Sound \"{name}\": the data chunk comes before the format chunk");
                // 16-bit sound, all of the game's, stays 16-bit: half the memory of floats.
                if (known is { IsFloat: false, BytesPerSample: 2 })
                    return AudioClip.FromPcm16(name, DecodePcm16(known, body), known.Channels, known.SampleRate);
                return AudioClip.FromSamples(name, DecodeSamples(known, body), known.Channels, known.SampleRate);
            }
            // Chunks start on even offsets, so an odd body is followed by one pad byte: a body of
            // 5 bytes at 20 puts the next header at 26, not 25.
            offset = bodyStart + size + (size & 1);
        }
        throw new InvalidDataException($"Sound \"{name}\": no {(format is null ? "format" : "data")} chunk");
    }

    /// <summary>A 16-bit PCM file of the samples, clamped to −1..1.</summary>
    public static byte[] Write(ReadOnlySpan<float> interleavedSamples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        int dataSize = interleavedSamples.Length * 2;
        var file = new byte[44 + dataSize];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out the first 8 bytes of the file, hence 36 of the 44 header bytes
        // plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < interleavedSamples.Length; i++)
        {
            float clamped = Math.Clamp(interleavedSamples[i], -1f, 1f);
            // Scaling by 32767 keeps both ends within a short: 1 becomes 32767 and −1 becomes
            // −32767. Without the clamp, louder samples would leave that range.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(clamped * short.MaxValue));
        }
        return file;
    }

    public static byte[] Write(AudioClip clip) => Write(clip.CopySamples(), clip.Channels, clip.SampleRate);

    private static Format ReadFormat(string name, ReadOnlySpan<byte> body)
    {
        if (body.Length < 16) throw new InvalidDataException($"Sound \"{name}\": format chunk too short");
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
        if (tag == FormatExtensible)
        {
            // An extensible header carries its real encoding in the first two bytes of the
            // sub-format at offset 24, so 26 bytes must be present; the tag read here then passes
            // the same check as a plain one.
            if (body.Length < 26) throw new InvalidDataException($"Sound \"{name}\": extensible format chunk too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }
        // Only whole-byte widths get through, so bits / 8 below is exact and the decoders can
        // choose by byte count alone.
        bool supported = (tag == FormatPcm && bits is 8 or 16 or 24 or 32) || (tag == FormatFloat && bits == 32);
        if (!supported) throw new InvalidDataException($"Sound \"{name}\": unsupported encoding {tag} with {bits} bits");
        if (channels is not (1 or 2)) throw new InvalidDataException($"Sound \"{name}\": {channels} channels (only mono and stereo)");
        if (sampleRate < 1 || sampleRate > AudioClip.MaxSampleRate) throw new InvalidDataException($"Sound \"{name}\": sample rate {sampleRate}");
        return new Format(tag == FormatFloat, channels, sampleRate, bits / 8);
    }

    private static float[] DecodeSamples(Format format, ReadOnlySpan<byte> data)
    {
        int frameBytes = format.BytesPerSample * format.Channels;
        // Integer division drops an incomplete last frame, so channels stay paired: 20 bytes of
        // 24-bit stereo, 6 bytes a frame, give 3 frames and 6 samples.
        int frames = data.Length / frameBytes;
        var samples = new float[frames * format.Channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var at = data[(i * format.BytesPerSample)..];
            // Each integer width is divided by half its range, so the lowest value maps to −1.
            // 8-bit samples are unsigned around 128: 0 gives −1 and 255 about 0.992. For 24 bits
            // only the top byte is cast to signed, which carries the sign through the shift: FF FF
            // FF reads as −1, not 16777215.
            samples[i] = format.BytesPerSample switch
            {
                1 => (at[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                3 => ((at[0] | (at[1] << 8) | ((sbyte)at[2] << 16))) / 8388608f,
                _ when format.IsFloat => SanitizedFloat(BinaryPrimitives.ReadSingleLittleEndian(at)),
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return samples;
    }

    private static short[] DecodePcm16(Format format, ReadOnlySpan<byte> data)
    {
        // Whole frames only, as in DecodeSamples: 7 bytes of stereo give 1 frame.
        int frames = data.Length / (2 * format.Channels);
        var samples = new short[frames * format.Channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return samples;
    }

    /// <summary>
    /// NaN would pass through Math.Clamp unchanged, so non-finite values become silence first.
    /// </summary>
    private static float SanitizedFloat(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private static bool HasTag(ReadOnlySpan<byte> file, int offset, string tag) =>
        offset + 4 <= file.Length && file[offset] == tag[0] && file[offset + 1] == tag[1] && file[offset + 2] == tag[2] && file[offset + 3] == tag[3];

    /// <summary>
    /// IsFloat tells apart the two encodings that share a BytesPerSample of 4.
    /// </summary>
    private readonly record struct Format(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}
