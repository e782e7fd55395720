using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data;

/// <summary>
/// The shared steps of every table reader: parse a table of the archive, take its entries, and
/// turn structural faults into <see cref="GameDataLoadException"/>s that name the file and key.
/// </summary>
public static class GameDataTables
{
    /// <summary>The table parsed as one tree; a table missing from the archive gives a null node.</summary>
    public static JsonNode Parse(GameDataArchive archive, ReferencesNames table) =>
        ParseText(archive.GetText(table), FileName(table));

    public static JsonNode ParseText(string? text, string fileName)
    {
        try
        {
            return JsonNode.Parse(text, fileName);
        }
        catch (JsonTextException e)
        {
            throw new GameDataLoadException(fileName, string.Empty, "the table does not parse: " + e.Message, e);
        }
    }

    public static string FileName(ReferencesNames table) => ReferencesFileNames.Of(table) ?? table.ToString();

    /// <summary>The members of the root member <paramref name="member"/>, which the table must have as an object.</summary>
    public static Dictionary<string, JsonNode> RequiredEntries(JsonNode root, ReferencesNames table, string member)
    {
        var node = root.Find(member);
        if (node is null || !node.IsObject)
            throw new GameDataLoadException(FileName(table), member, root.IsNull ? "the table is missing or empty" : "the table lacks this object");
        return node.ToObjectMap();
    }

    /// <summary>The members of the root, which must be an object.</summary>
    public static Dictionary<string, JsonNode> RequiredRootEntries(JsonNode root, ReferencesNames table)
    {
        if (!root.IsObject)
            throw new GameDataLoadException(FileName(table), string.Empty, root.IsNull ? "the table is missing or empty" : "the table's root is not an object");
        return root.ToObjectMap();
    }

    /// <summary>Logs a warning for every member of <paramref name="node"/> that its reader does not know.</summary>
    public static void WarnUnknownKeys(JsonNode node, IReadOnlySet<string> knownKeys, string fileName, string path)
    {
        if (!node.IsObject) return;
        var keys = node.Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            if (!knownKeys.Contains(keys[i]))
                Log.Warning($"Table {fileName}: \"{path}\": unknown key \"{keys[i]}\"");
        }
    }

    /// <summary>Builds one record per entry in table order; a name met again replaces the earlier record.</summary>
    public static void Fill<TRecord>(Dictionary<string, TRecord> store, Dictionary<string, JsonNode> entries, Func<string, JsonNode, TRecord> build)
    {
        foreach (var (name, node) in entries) store[name] = build(name, node);
    }
}
