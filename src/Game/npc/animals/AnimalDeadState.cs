using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Animals;

/// <summary>
/// Dead: the animal lets go of everything, falls limp, rolls its loot and, with loot to take, becomes a saved body at
/// once. Left only when the pool revives the body.
/// </summary>
public sealed class AnimalDeadState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    public override void Enter()
    {
        var animal = SharedData;
        animal.SetTarget(null);
        if (animal.Navigation is { } nav)
        {
            nav.SetMoveTarget(null);
            nav.SetEnabled(false);
        }
        animal.Ragdoll?.SetStunned(true);
        animal.PlaySound(animal.Template?.SoundDead ?? string.Empty);
        animal.TargetFinder?.DisableUpdates();
        animal.OwnTarget?.Unregister();
        if (animal.Loot is { } loot)
        {
            loot.RollAndFill();
            loot.SetInteractionEnabled(true);
        }
        animal.GetStats()?.StopUpdates();
        animal.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.DeathTrigger);
        Log.Info($"NPC {animal.Describe()} died: {animal.Loot?.DescribeRolled() ?? "nothing"}");
        // Activated now rather than on the first carry, so the body and its loot are saved even if the player quits beside it.
        if (animal.Loot?.HasLoot() ?? false) animal.DeadBody?.Activate();
    }

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit()
    {
        var animal = SharedData;
        animal.Ragdoll?.SetStunned(false);
        animal.Navigation?.SetEnabled(true);
        animal.TargetFinder?.EnableUpdates();
        animal.OwnTarget?.Register();
        if (animal.Loot is { } loot)
        {
            loot.Clear();
            loot.SetInteractionEnabled(false);
        }
        animal.GetStats()?.ResumeUpdates();
        animal.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.DeathTrigger);
    }
}
