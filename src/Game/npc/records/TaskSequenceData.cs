using Coastborne.Game.Core.Json;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Records;

/// <summary>One root member of "TaskSequenceData.json": a named sequence of raw task objects, in file order.</summary>
public sealed class TaskSequenceData
{
    public TaskSequenceData(string name, JsonNode node)
    {
        Name = name;
        if (!node.IsObject) return;
        // A repeated key keeps only its last task.
        foreach (var (key, task) in node.ToObjectMap())
        {
            Tasks.Add(task);
            // Parsed once here only to warn at load about tasks that would stop or stall the sequence.
            BehaviourTaskParser.Parse(task, $"\"{name}\".\"{key}\"");
        }
    }

    public string Name { get; }

    /// <summary>The task objects; the AI parses them into tasks when a scenario runs the sequence.</summary>
    public List<JsonNode> Tasks { get; } = new();
}
