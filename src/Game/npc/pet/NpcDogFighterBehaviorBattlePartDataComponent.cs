using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Pet;

/// <summary>The fighting dog's two states: run at the enemy, bite it.</summary>
public sealed class NpcDogFighterBehaviorBattlePartDataComponent : EntityDataComponent
{
    public PetDogRunToTargetState RunToTargetState { get; } = new();

    public PetDogAttackTargetState AttackTargetState { get; } = new();
}
