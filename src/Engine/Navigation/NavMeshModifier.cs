using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Navigation;

/// <summary>Changes how the colliders of its object and everything under it are built: another area, or left out.</summary>
public sealed class NavMeshModifier : Component
{
    public const int AllAgentTypes = -1;

    public bool OverrideArea { get; set; }

    public int Area { get; set; } = NavAreas.Walkable;

    public bool IgnoreFromBuild { get; set; }

    /// <summary>The agent type it applies to, or <see cref="AllAgentTypes"/>.</summary>
    public int AgentTypeId { get; set; } = AllAgentTypes;

    public bool AffectsAgentType(int agentTypeId) => AgentTypeId == AllAgentTypes || AgentTypeId == agentTypeId;

    protected override void OnEnable() => NavigationSystem.Register(this);

    protected override void OnDisable() => NavigationSystem.Unregister(this);
}
