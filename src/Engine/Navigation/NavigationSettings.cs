namespace Coastborne.Engine.Navigation;

/// <summary>The areas and agent types every navigation mesh and agent shares.</summary>
public sealed class NavigationSettings
{
    private readonly List<NavAgentType> agentTypes = [NavAgentType.Humanoid];

    public NavAreas Areas { get; } = new();

    public int AgentTypeCount => agentTypes.Count;

    /// <summary>The agent type at an index, or <see cref="NavAgentType.None"/> (id -1) past the end.</summary>
    public NavAgentType GetAgentTypeByIndex(int index)
        => (uint)index < (uint)agentTypes.Count ? agentTypes[index] : NavAgentType.None;

    public NavAgentType? FindAgentType(int id)
    {
        foreach (var type in agentTypes)
        {
            if (type.Id == id)
                return type;
        }
        return null;
    }

    public void AddAgentType(NavAgentType type)
    {
        if (type.Id < 0 || FindAgentType(type.Id) != null)
            throw new ArgumentException($"Agent type id {type.Id} is negative or already defined", nameof(type));
        agentTypes.Add(type);
    }
}
