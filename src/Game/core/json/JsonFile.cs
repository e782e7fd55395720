using System.Text;
using Coastborne.Engine.Storage;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// One JSON document kept as a plain file record: a length-prefixed UTF-8 string (7-bit groups,
/// least significant first) at the start of the file. Bytes after the record are never read.
/// </summary>
public static class JsonFile
{
    /// <summary>The file's document, or a null node when the file does not exist; read errors reach the caller.</summary>
    public static JsonNode Read(string path)
    {
        var bytes = DurableFile.TryReadAllBytes(path);
        if (bytes is null) return JsonNode.Null();
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream);
    }

    public static JsonNode Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        return JsonParser.Parse(reader.ReadString());
    }

    /// <summary>
    /// Writes the document as the file's only record. The file is replaced whole, so a crash mid-write
    /// leaves the previous document readable rather than a torn record.
    /// </summary>
    public static void Write(string path, JsonNode node)
    {
        using var stream = new MemoryStream();
        Write(stream, node);
        DurableFile.WriteAllBytes(path, stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    public static void Write(Stream stream, JsonNode node)
    {
        string text = JsonPrinter.Print(node);
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        writer.Write(text);
        writer.Flush();
    }
}
