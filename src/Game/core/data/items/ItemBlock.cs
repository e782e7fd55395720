using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>The presence tests of item blocks.</summary>
internal static class ItemBlock
{
    /// <summary>The block under the key when the member is present (a null value counts as present).</summary>
    public static JsonNode? Present(JsonNode entry, string key) => entry.Find(key);

    /// <summary>The block under the key when the member is present and not null.</summary>
    public static JsonNode? PresentNotNull(JsonNode entry, string key) => entry.Find(key) is { IsNull: false } block ? block : null;
}
