using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Records;

/// <summary>One root member of "BehaviourScenarios.json": the scenarios of a location, in file order.</summary>
public sealed class ScenarioSetData
{
    public ScenarioSetData(JsonNode node)
    {
        foreach (var (id, scenario) in node.ToObjectMap()) Scenarios.Add(new ScenarioData(id, scenario));
    }

    public List<ScenarioData> Scenarios { get; } = new();
}
