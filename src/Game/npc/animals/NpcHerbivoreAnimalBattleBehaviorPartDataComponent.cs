using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Animals;

/// <summary>A herbivore's one battle state: running away.</summary>
public sealed class NpcHerbivoreAnimalBattleBehaviorPartDataComponent : EntityDataComponent
{
    public AnimalRunAwayState RunAwayState { get; private set; } = new();
}
