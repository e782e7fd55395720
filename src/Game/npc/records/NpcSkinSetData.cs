/*
 * Turns one skin group from JSON into a lookup from skin id to the names of its parts, kept in the
 * order the data lists them.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Records;

/// <summary>One member of "npc_skins" in "NpcAppearanceData.json": skin ids with their appearance parts.</summary>
public sealed class NpcSkinSetData
{
    public NpcSkinSetData(string appearanceKey, JsonNode node)
    {
        AppearanceKey = appearanceKey;
        foreach (var (skinId, parts) in node.GetObjectMap("skins"))
        {
            var names = new List<string>(parts.Count);
            foreach (var part in parts.Children) names.Add(part.AsString());
            // Ids are matched with case; a repeated id would replace the earlier list.
            Skins[skinId] = names;
        }
    }

    public string AppearanceKey { get; }

    public Dictionary<string, List<string>> Skins { get; } = new(StringComparer.Ordinal);
}
