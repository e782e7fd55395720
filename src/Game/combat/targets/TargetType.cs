namespace Coastborne.Game.Combat.Targets;

/// <summary>What a target is; a mask contains a type when it has every bit of it.</summary>
[Flags]
public enum TargetType
{
    None = 0,
    Interaction = 1,
    Player = 2,
    Zombie = 4,
    Humanoid = 8,
    EnemyHumanoid = 16,
    PredatorAnimal = 32,
    HerbivoreAnimal = 64,
    Robot = 128,
    Pet = 256,
}
