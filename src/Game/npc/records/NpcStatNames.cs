/*
 * Keys an NPC's stats; Worry is zero and so the enum's default.
 */
namespace Coastborne.Game.Npc.Records;

public enum NpcStatNames
{
    Worry = 0,
    Bored = 1,
    Energy = 2,
    Hunger = 3,
}
