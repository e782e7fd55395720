/*
 * Pins the byte form of a save record: a length prefix in seven-bit groups followed by UTF-8 text.
 * `SaveRecord.Write` is checked against `BinaryWriter`, the pooled enciphering path against the
 * plain string path, and `TryRead` against trailing and damaged bytes.
 */
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

public class SaveRecordTests
{
    /// <summary>
    /// The letter a is one byte in UTF-8, so text length equals payload length. A prefix byte
    /// carries seven bits: 127 fits in one, 128 needs two, and 16,384 (2 to the 14th) needs three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(127, 1)]
    [InlineData(128, 2)]
    [InlineData(16_383, 2)]
    [InlineData(16_384, 3)]
    public void LengthPrefix_UsesSevenBitGroups(int length, int prefixBytes)
    {
        byte[] record = SaveRecord.Write(new string('a', length));

        Assert.Equal(length + prefixBytes, record.Length);
        Assert.True(SaveRecord.TryRead(record, out string text, out _));
        Assert.Equal(length, text.Length);
    }

    [Fact]
    public void Record_IsTheBinaryWriterStringForm()
    {
        // Multi-byte characters make the byte count differ from the character count, so a prefix
        // counting characters would fail.
        const string text = "Zoë ✓ and a longer tail to pass one hundred and twenty-seven bytes of length prefix.........................";
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) writer.Write(text);

        Assert.Equal(stream.ToArray(), SaveRecord.Write(text));
    }

    [Fact]
    public void TheRentedEncipheredRecord_HasTheBytesOfTheStringPath()
    {
        var cipher = SaveCipher.Cipher;
        // Around whole cipher blocks and Base64 groups, past a two-byte prefix, multi-byte and broken UTF-16.
        string[] texts = ["", "a", new('b', 15), new('c', 16), new('d', 17), new('e', 47), new('f', 48), new('g', 95), new('h', 96),
            "Zoë ✓ 🚗", "lone \ud800 surrogate", new('i', 40_000)];
        foreach (string text in texts)
        {
            byte[] expected = SaveRecord.Write(cipher.EncryptText(text, SaveStoreFixture.PassPhrase));

            byte[] rented = SaveRecord.RentEnciphered(cipher, text, SaveStoreFixture.PassPhrase, out int length);
            // The rented array may be longer than the record. The range copies the used part
            // before the array goes back to the pool, where another renter may overwrite it.
            byte[] record = rented[..length];
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);

            Assert.Equal(expected, record);
        }
    }

    [Fact]
    public void BytesAfterTheRecordAreIgnored()
    {
        byte[] bytes = [.. SaveRecord.Write("abc"), 1, 2, 3];

        Assert.True(SaveRecord.TryRead(bytes, out string text, out _));
        Assert.Equal("abc", text);
    }

    /// <summary>
    /// In order: no prefix, a prefix that promises another byte, five bytes promised but two
    /// present, a prefix too long for a 32-bit length, and invalid UTF-8.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x85 })]
    [InlineData(new byte[] { 5, (byte)'a', (byte)'b' })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    [InlineData(new byte[] { 2, 0xC3, 0x28 })]
    public void DamagedRecordsAreRefused(byte[] bytes)
    {
        Assert.False(SaveRecord.TryRead(bytes, out string text, out string error));
        Assert.Equal(string.Empty, text);
        Assert.NotEmpty(error);
    }
}
