/*
 * Builds a help topic and its tips from one node, checking the structure before it reads any value
 * and throwing a load exception that names the file and key.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Records;

/// <summary>One root member of "HelpData.json": a topic of the help panel with its tips.</summary>
public sealed class HelpTopic
{
    public HelpTopic(JsonNode node, string id)
    {
        string file = GameDataTables.FileName(ReferencesNames.HelpData);
        if (node.Find("localized_name") is null) throw new GameDataLoadException(file, id + ".localized_name", "the topic lacks its name");
        // Rejects a "tips" member that is present but not an array; an empty array passes and
        // leaves Tips empty.
        if (node.Find("tips") is not { IsArray: true } tips) throw new GameDataLoadException(file, id + ".tips", "the topic lacks its array of tips");
        NameKey = node.GetString("localized_name", string.Empty);
        foreach (var tip in tips.Children) Tips.Add(new HelpTip(tip));
    }

    public string NameKey { get; }

    public List<HelpTip> Tips { get; } = new();
}
