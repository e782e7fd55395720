namespace Coastborne.Game.Npc.Habitats;

/// <summary>A habitat placer's habitat, its kind, the NPC it stands for while near, and the snapshot it keeps while not.</summary>
public sealed class HabitatZonePlacerDataComponent : ZonePlacerDataComponent<HabitatLogicComponent, NpcHabitatLogicComponent>
{
}
