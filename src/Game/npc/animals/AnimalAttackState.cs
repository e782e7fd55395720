/*
 * Enter looks up the weapon, turns the animal to its attack point and clears the timer; Update
 * then bites whenever the timer runs out. Target and reach are checked only at those moments, so
 * an enemy who slips away between bites is noticed at the next one. Exit undoes the look target
 * and the trigger.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Bites at once, then once every "attack_animation_time" seconds while the enemy stays within reach.</summary>
public sealed class AnimalAttackState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    private float attackTimer;
    private ItemBase weapon = NullItemBase.Instance;

    public override void Enter()
    {
        var animal = SharedData;
        // A missing template or unknown item name leaves the null item, with which Update deals no
        // hit.
        weapon = ItemCatalog.Instance.TryGetItem(animal.Template?.AttackItemName ?? string.Empty, out var item) ? item : NullItemBase.Instance;
        attackTimer = 0f;
        animal.Navigation?.SetLookTarget(animal.GetBlackboard().Get<Engine.Scene.Transform?>(Blackboard.AttackPointKey, null) ?? animal.GetAttackPointTransform());
        animal.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.AttackTrigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        attackTimer -= deltaTime;
        if (attackTimer > 0f) return BehaviourTreeStatus.Running;
        var animal = SharedData;
        var template = animal.Template;
        // With a time of 2 and steps of 0.5, the next bite comes on the fourth Update from here.
        attackTimer = template?.AttackAnimationTime ?? 1f;
        // Both sides are squared distances. Without a template the reach is 0.
        if (animal.GetTarget() is not { } target || animal.GetSqrDistanceToAttackPoint() > (template?.SqrAttackDistance ?? 0f)) return BehaviourTreeStatus.Success;
        var hitable = target.GetHitable();
        if (!weapon.IsNull && hitable is not NullHitable)
        {
            float bite = template?.PointsAttack ?? 0f;
            hitable.OnHit(HitMessage.CreateWithCoefficient(animal.OwnTarget, weapon, bite));
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NPC {0} bit {1} for {2:0.#}",
                animal.Describe(), NpcAnimalBehaviorLogicComponent.DescribeTarget(target), bite * weapon.Common.DamagePoints));
        }
        // Played even when no hit was dealt, since only the target and reach checks come before
        // it.
        animal.PlaySound(template?.SoundAttack ?? string.Empty);
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.Navigation?.SetLookTarget(null);
        SharedData.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.AttackTrigger);
    }
}
