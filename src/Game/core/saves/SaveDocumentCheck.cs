using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Saves;

/// <summary>Tells a deciphered document from garbage: a wrong key or damaged bytes decipher without an error.</summary>
public static class SaveDocumentCheck
{
    public static bool IsJsonObject(string text)
    {
        // Garbage rarely starts like an object; refusing it here keeps it out of the parser's log.
        if (!text.AsSpan().TrimStart().StartsWith("{", StringComparison.Ordinal)) return false;
        try
        {
            return JsonNode.Parse(text).IsObject;
        }
        catch (JsonTextException)
        {
            return false;
        }
    }
}
