using System.Buffers;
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
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Write(string text)
    {
        int byteCount = StrictUtf8.GetByteCount(text);
        var record = new byte[LengthPrefixSize((uint)byteCount) + byteCount];
        int position = WritePrefix(record, (uint)byteCount);
        StrictUtf8.GetBytes(text, record.AsSpan(position));
        return record;
    }

    /// <summary>
    /// The record <c>Write(cipher.EncryptText(text, passPhrase))</c> makes, built in buffers rented from the shared pool:
    /// an autosave's few hundred KB then make no new large arrays. Give the result back to
    /// <see cref="ArrayPool{T}.Shared"/>; its first <paramref name="length"/> bytes are the record.
    /// </summary>
    public static byte[] RentEnciphered(TextCipher cipher, string text, string passPhrase, out int length)
    {
        // Lenient, as the cipher's own text encoding is: a lone surrogate becomes U+FFFD rather than failing the save.
        byte[] plain = ArrayPool<byte>.Shared.Rent(LenientUtf8.GetByteCount(text));
        try
        {
            int plainLength = LenientUtf8.GetBytes(text, plain);
            int bodyLength = plainLength == 0 ? 0 : TextCipher.Base64Length(plainLength);
            int prefixLength = LengthPrefixSize((uint)bodyLength);
            byte[] record = ArrayPool<byte>.Shared.Rent(prefixLength + bodyLength);
            try
            {
                WritePrefix(record, (uint)bodyLength);
                cipher.EncryptToBase64(plain.AsSpan(0, plainLength), passPhrase, record.AsSpan(prefixLength));
            }
            catch
            {
                ArrayPool<byte>.Shared.Return(record);
                throw;
            }
            length = prefixLength + bodyLength;
            return record;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    private static int WritePrefix(Span<byte> record, uint length)
    {
        int position = 0;
        while (length >= 0x80)
        {
            record[position++] = (byte)(length | 0x80);
            length >>= 7;
        }
        record[position++] = (byte)length;
        return position;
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
