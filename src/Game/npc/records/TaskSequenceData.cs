using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Records;

/// <summary>One root member of "TaskSequenceData.json": a named sequence of raw task objects, in file order.</summary>
public sealed class TaskSequenceData
{
    public TaskSequenceData(string name, JsonNode node)
    {
        Name = name;
        Tasks = node.IsObject ? new List<JsonNode>(node.Children) : new List<JsonNode>();
    }

    public string Name { get; }

    /// <summary>The task objects; the AI parses them into tasks when a scenario runs the sequence.</summary>
    public List<JsonNode> Tasks { get; }
}
