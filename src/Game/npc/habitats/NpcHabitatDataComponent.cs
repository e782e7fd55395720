using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>The habitat and placer an NPC body belongs to, and its navigation agent.</summary>
public sealed class NpcHabitatDataComponent : EntityDataComponent
{
    public int PlacerId { get; set; } = -1;

    public HabitatLogicComponent? Habitat { get; set; }

    public INpcNavigationAgent? NavigationAgent { get; set; }

    public HabitatZonePlacerLogicComponent? ZonePlacer { get; set; }
}
