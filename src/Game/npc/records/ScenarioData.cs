using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Records;

/// <summary>One scenario of a location's scenario set.</summary>
public sealed class ScenarioData
{
    public ScenarioData(string id, JsonNode node)
    {
        Id = id;
        TaskSequence = node.GetString("task_sequence", string.Empty);
        Cooldown = node.GetFloat("cooldown", 0f);
        Single = node.GetBool("single", false);
        Priority = node.GetInt("priority", 0);
        string roles = node.GetString("roles", string.Empty);
        Roles = roles.Length == 0 || roles == "any" ? null : roles.Split(',');
    }

    public string Id { get; }

    public string TaskSequence { get; }

    public float Cooldown { get; }

    public bool Single { get; }

    public int Priority { get; }

    /// <summary>The roles that may take the scenario; null for every role.</summary>
    public string[]? Roles { get; }
}
