/*
 * Holds the attack and chase states that the battle logic initializes on restore and places in its
 * tree.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Animals;

/// <summary>A predator's two battle states.</summary>
public sealed class NpcPredatorAnimalBattleBehaviorPartDataComponent : EntityDataComponent
{
    public AnimalAttackState AttackState { get; private set; } = new();

    public AnimalChaseState MoveToTargetState { get; private set; } = new();
}
