using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Saves;

/// <summary>Tells a deciphered document from garbage: a wrong key or damaged bytes decipher without an error.</summary>
public static class SaveDocumentCheck
{
    /// <param name="source">The save the text came from, named in the log when the text holds bad tokens.</param>
    public static bool IsJsonObject(string text, string? source = null)
    {
        // Garbage rarely starts like an object; refusing it here keeps it out of the parser's log.
        if (!text.AsSpan().TrimStart().StartsWith("{", StringComparison.Ordinal)) return false;
        try
        {
            return JsonNode.Parse(text, source).IsObject;
        }
        catch (JsonTextException)
        {
            return false;
        }
    }
}
