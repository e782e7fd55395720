using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>The base and placer a humanoid body belongs to, and its navigation agent.</summary>
public sealed class NpcRebelBaseDataComponent : EntityDataComponent
{
    public int PlacerId { get; set; } = -1;

    public RebelBaseLocationLogicComponent? Zone { get; set; }

    public INpcNavigationAgent? NavigationAgent { get; set; }

    public RebelBaseZonePlacerLogicComponent? ZonePlacer { get; set; }
}
