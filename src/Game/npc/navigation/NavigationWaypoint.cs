using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Navigation;

/// <summary>A named point of a location where an NPC stands or works; an NPC holding it marks it busy.</summary>
public sealed class NavigationWaypoint : Component
{
    public string WaypointId { get; set; } = string.Empty;

    /// <summary>What an NPC looks at or uses here; may be unset.</summary>
    public Transform? TargetTransform { get; set; }

    public bool IsBusy { get; set; }

    public Transform GetTransform() => Transform;
}
