/*
 * Numbers the kinds of NPC explicitly, so a member keeps its value when others are inserted or
 * reordered around it.
 */
namespace Coastborne.Game.Npc.Records;

public enum NpcType
{
    None = 0,
    Bear = 1,
    Boar = 2,
    Deer = 3,
    Rabbit = 4,
    Wolf = 5,
    Fox = 6,
    Mutant = 7,
    Zombie = 8,
    HumanoidEnemy1 = 9,
    HumanoidEnemy2 = 10,
    HumanoidEnemy3 = 11,
    HumanoidRaider = 12,
    DroneScout = 13,
    DroneWarrior = 14,
    Cockroach = 15,
    OceanFish1 = 16,
    OceanFish2 = 17,
}
