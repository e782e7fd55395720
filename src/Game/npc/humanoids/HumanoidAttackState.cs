/*
 * Fires at a target already in range: Enter reads weapon, pace and range from the NPC's template
 * and turns the shooter towards its aim point, Update counts time and shoots, and Exit lets go of
 * the aim. The hitable is fetched once in Enter, so every shot of one visit goes to that same
 * object. Leaving is Update's Failure, given when a round is due and the target is no longer in
 * attack range.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// Stands and shoots: a round at once, then one every "attack_animation_time" seconds (the remainder carried over)
/// while the target stays in range and in sight; each shot raises the shooter's worry a little.
/// </summary>
public sealed class HumanoidAttackState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public const float WorryPerShot = 0.2f;

    private ItemBase attackItem = NullItemBase.Instance;
    private IHitable hitable = NullHitable.Instance;
    private float interval;
    private float sinceLastStrike;
    private float sqrAttackRange;

    public override BehaviourTreeStatus CheckEnterCondition() => SharedData.HasTarget() ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure;

    public override void Enter()
    {
        var npc = SharedData;
        var template = npc.Template;
        attackItem = ItemCatalog.Instance.TryGetItem(template?.AttackItemName ?? string.Empty, out var item) ? item : NullItemBase.Instance;
        interval = template?.AttackAnimationTime ?? 1f;
        // The clock starts full, so the first Update already has a round due instead of waiting
        // out an interval.
        sinceLastStrike = interval;
        hitable = npc.GetTarget()?.GetHitable() ?? NullHitable.Instance;
        sqrAttackRange = template?.SqrAttackDistance ?? 0f;
        if (npc.Navigation is { } nav)
        {
            nav.Stop(true);
            // Standing, the speed only sets how fast it turns to aim.
            nav.SetSpeed(2f * (template?.SpeedRun ?? 1f));
            // The attack point that HumanoidMoveToShootPositionState put on the blackboard comes
            // first; without one the aim is the current attack transform.
            nav.SetLookTarget(npc.GetBlackboard().Get<Transform?>(Blackboard.AttackPointKey, null) ?? npc.GetAttackTransform());
        }
        npc.PlayNamedAnimation("attack");
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        sinceLastStrike += deltaTime;
        if (sinceLastStrike < interval) return BehaviourTreeStatus.Running;
        var npc = SharedData;
        if (!npc.IsTargetInAttackRange(sqrAttackRange)) return BehaviourTreeStatus.Failure;
        // Taken off rather than set to zero, so late frames do not slow the fire: with a 1 s
        // interval, 1.25 s leaves 0.25 s towards the next round. One Update fires one round at
        // most. The interval is spent even when there is nothing to hit.
        sinceLastStrike -= interval;
        if (npc.GetTarget() is { } target && hitable is not NullHitable)
        {
            float coefficient = npc.Template?.PointsAttack ?? 0f;
            npc.PlayNamedAnimation("attack");
            hitable.OnHit(HitMessage.CreateWithCoefficient(npc.OwnTarget, attackItem, coefficient));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Humanoid {0} shot {1} for {2:0.#}",
                npc.Describe(), NpcAnimalBehaviorLogicComponent.DescribeTarget(target), coefficient * attackItem.Common.DamagePoints));
            npc.AddToStat(NpcStatNames.Worry, WorryPerShot);
        }
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.ResetAnimationTrigger(NpcHumanoidBehaviorLogicComponent.AttackTrigger);
        SharedData.Navigation?.SetLookTarget(null);
    }
}
