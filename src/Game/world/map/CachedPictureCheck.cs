using System.Buffers.Binary;

namespace Coastborne.Game.World.Map;

/// <summary>Tells whether a cached PNG on disk is whole and of the expected size, without decoding it.</summary>
public static class CachedPictureCheck
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] EndChunk = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    // Signature, then the first chunk: its length, "IHDR", width and height.
    private const int HeaderLength = 8 + 4 + 4 + 8;

    /// <summary>Why the file is no usable picture of that size, or null when its header and end are in place.</summary>
    public static string? Problem(string path, int width, int height)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"can't be read ({exception.Message})";
        }
        if (bytes.Length < HeaderLength + EndChunk.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature)
            || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return "is not a PNG picture";
        int storedWidth = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        int storedHeight = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        if (storedWidth != width || storedHeight != height) return $"is {storedWidth}x{storedHeight}, not {width}x{height}";
        return bytes.AsSpan(bytes.Length - EndChunk.Length).SequenceEqual(EndChunk) ? null : "is cut short";
    }
}
