using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Loot;

/// <summary>What an NPC holds in its hands: none, or an object type of a task ("box", "axe", "pickaxe").</summary>
public sealed class NpcEquipmentDataComponent : EntityDataComponent
{
    public string EquippedType { get; set; } = string.Empty;
}
