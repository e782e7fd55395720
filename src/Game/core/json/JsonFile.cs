using System.Text;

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
        if (!File.Exists(path)) return JsonNode.Null();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Read(stream);
    }

    public static JsonNode Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        return JsonParser.Parse(reader.ReadString());
    }

    /// <summary>Writes the document from the start of the file (created when missing, not truncated) and flushes.</summary>
    public static void Write(string path, JsonNode node)
    {
        string text = JsonPrinter.Print(node);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        Write(stream, text);
    }

    public static void Write(Stream stream, JsonNode node) => Write(stream, JsonPrinter.Print(node));

    private static void Write(Stream stream, string text)
    {
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        writer.Write(text);
        writer.Flush();
    }
}
