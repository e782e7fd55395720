/*
 * Runs the dog's bite loop as a behaviour-tree state. Enter resolves the template's attack item
 * into a weapon and zeroes the strike timer, so the first Update already strikes. Later Updates
 * only count down until the timer runs out. Success is returned both when there is no target left
 * and when the dog gives its target up.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Bites at once, then every "attack_animation_time" seconds, until the enemy is dead or out of reach, and lets it go then.</summary>
public sealed class PetDogAttackTargetState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const string AttackTrigger = "Attack";

    private float strikeTimer;
    private ItemBase weapon = NullItemBase.Instance;

    public override void Enter()
    {
        var dog = SharedData;
        weapon = ItemCatalog.Instance.TryGetItem(dog.Template?.AttackItemName ?? string.Empty, out var item) ? item : NullItemBase.Instance;
        strikeTimer = 0f;
        dog.Navigation?.SetLookTarget(dog.GetBlackboard().Get<Transform?>(Blackboard.AttackPointKey, null) ?? dog.GetAttackTransform());
        dog.SetAnimationTrigger(AttackTrigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        strikeTimer -= deltaTime;
        if (strikeTimer > 0f) return BehaviourTreeStatus.Running;
        var dog = SharedData;
        var template = dog.Template;
        // Re-armed before the checks and assigned rather than added, so overshoot is dropped: with
        // an interval of 1 s, a timer at 0.02 and a step of 0.05 strikes now and again a full
        // second later.
        strikeTimer = template?.AttackAnimationTime ?? 1f;
        if (dog.GetTarget() is not { } target) return BehaviourTreeStatus.Success;
        var hitable = target.GetHitable();
        // A target with a NullHitable skips the alive test, so distance alone makes the dog drop
        // it. Both sides of the distance test are squared.
        if ((hitable is not NullHitable && !hitable.IsAlive()) || dog.GetSqrDistanceToAttackPoint() > (template?.SqrAttackDistance ?? 0f))
        {
            dog.SetTarget(null);
            return BehaviourTreeStatus.Success;
        }
        // Without a known weapon or a real hitable no damage is dealt, yet the sound below still
        // plays and the state keeps running.
        if (!weapon.IsNull && hitable is not NullHitable)
        {
            float bite = template?.PointsAttack ?? 0f;
            hitable.OnHit(HitMessage.CreateWithCoefficient(dog.OwnTarget, weapon, bite));
            // The logged figure is worked out here, not read back from the hit: a bite of 2 with
            // 10 damage points logs 20.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Pet dog: bit {0} for {1:0.#}", NpcAnimalBehaviorLogicComponent.DescribeTarget(target), bite * weapon.Common.DamagePoints));
        }
        dog.PlaySound(template?.SoundAttack ?? string.Empty);
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.Navigation?.SetLookTarget((Transform?)null);
        SharedData.ResetAnimationTrigger(AttackTrigger);
    }
}
