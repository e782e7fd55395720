using System.Text;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// The one record of a data file: the UTF-8 byte count as an unsigned 7-bit-group varint (low group
/// first, 0x80 on every byte but the last), then the bytes. Bytes after the record are ignored.
/// </summary>
public static class SaveRecord
{
    private const int MaxLengthBytes = 5;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(string text)
    {
        int byteCount = StrictUtf8.GetByteCount(text);
        var record = new byte[LengthPrefixSize((uint)byteCount) + byteCount];
        int position = 0;
        uint remaining = (uint)byteCount;
        while (remaining >= 0x80)
        {
            record[position++] = (byte)(remaining | 0x80);
            remaining >>= 7;
        }
        record[position++] = (byte)remaining;
        StrictUtf8.GetBytes(text, record.AsSpan(position));
        return record;
    }

    /// <summary>Reads the record; false with the reason when the prefix is malformed or promises more bytes than there are.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out string text, out string error)
    {
        text = string.Empty;
        uint length = 0;
        int position = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (position == bytes.Length)
            {
                error = bytes.Length == 0 ? "the file is empty" : "the length prefix is cut off";
                return false;
            }
            if (position == MaxLengthBytes)
            {
                error = "the length prefix is too long";
                return false;
            }
            byte group = bytes[position++];
            length |= (uint)(group & 0x7F) << shift;
            if ((group & 0x80) == 0) break;
        }
        if (length > (uint)(bytes.Length - position))
        {
            error = $"the record promises {length} bytes but the file holds {bytes.Length - position}";
            return false;
        }
        try
        {
            text = StrictUtf8.GetString(bytes.Slice(position, (int)length));
        }
        catch (DecoderFallbackException)
        {
            error = "the record is not valid UTF-8";
            return false;
        }
        error = string.Empty;
        return true;
    }

    private static int LengthPrefixSize(uint length)
    {
        int size = 1;
        while (length >= 0x80)
        {
            length >>= 7;
            size++;
        }
        return size;
    }
}
