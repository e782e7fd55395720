using Coastborne.Game.Npc.Habitats;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>A base placer's base, its kind, the NPC it stands for while near, and the snapshot it keeps while not.</summary>
public sealed class RebelBaseZonePlacerDataComponent : ZonePlacerDataComponent<RebelBaseLocationLogicComponent, NpcRebelBaseLogicComponent>
{
}
