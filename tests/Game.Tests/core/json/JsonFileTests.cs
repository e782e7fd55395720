/*
 * Checks that JsonFile stores a document as a length prefix followed by its text, and what Read
 * gives for missing, overwritten and long records.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Json;

public sealed class JsonFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and disposes it afterwards, so each test has a folder
    /// of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-jsonfile").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AMissingFileReadsAsNull()
    {
        Assert.True(JsonFile.Read(Path.Combine(folder, "none.json")).IsNull);
    }

    [Fact]
    public void ARecordFollowedByOlderBytesReadsAlone()
    {
        string path = Path.Combine(folder, "old.bin");
        // The length 2 covers only "[]", so x and y must be ignored.
        File.WriteAllBytes(path, new byte[] { 2, (byte)'[', (byte)']', (byte)'x', (byte)'y' });
        Assert.Equal("[]", JsonFile.Read(path).ToString());
    }

    [Fact]
    public void AShorterDocumentOverAnOlderOneReadsBackAlone()
    {
        string path = Path.Combine(folder, "doc.bin");
        var long_ = JsonNode.NewObject();
        long_.Add("text", new string('x', 300));
        JsonFile.Write(path, long_);
        var short_ = JsonNode.NewObject();
        short_.Add("a", 1);
        JsonFile.Write(path, short_);

        Assert.Equal("{\"a\":1}", JsonFile.Read(path).ToString());
        // One prefix byte plus the 7 characters of {"a":1}; nothing of the longer record may
        // remain.
        Assert.Equal(8, File.ReadAllBytes(path).Length);
    }

    [Fact]
    public void LongRecordsUseAVariableLengthPrefix()
    {
        string path = Path.Combine(folder, "big.bin");
        var node = JsonNode.NewObject();
        node.Add("t", new string('y', 200));
        JsonFile.Write(path, node);
        byte[] bytes = File.ReadAllBytes(path);
        int length = node.ToString().Length;
        // The text has 208 characters. The first byte holds the low 7 bits, 80, plus the
        // continuation bit 128, and the second holds 208 >> 7 = 1.
        Assert.Equal((byte)(length & 0x7F | 0x80), bytes[0]);
        Assert.Equal((byte)(length >> 7), bytes[1]);
        Assert.Equal(node.ToString(), JsonFile.Read(path).ToString());
    }
}
