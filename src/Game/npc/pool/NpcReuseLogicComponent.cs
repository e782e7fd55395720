/*
 * Switches a pooled NPC's parts off and on and moves its health and loot in and out of snapshots.
 * OnInit links the parts into the data component and OnRestore adds the behaviour. Deactivate and
 * Activate are the pool's pair, while the dead-body event stops the same parts without parking the
 * body. Missing parts are skipped throughout.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Pool;

/// <summary>Parks and unparks an ordinary NPC body and carries its health from placer to placer.</summary>
public sealed class NpcReuseLogicComponent : EntityLogicComponent, IReusableNpc
{
    /// <summary>
    /// Must equal NpcDeadBodyLogicComponent.DeadBodyActivated, the event that component sends when
    /// a corpse activates; if the texts differ, the corpse's parts keep running.
    /// </summary>
    public const string DEAD_BODY_ACTIVATED = "dead_body_activated";

    private NpcReuseDataComponent? data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.Npc;
        data = Owner?.GetDataComponent<NpcReuseDataComponent>();
        if (data is null || Owner is null) return;
        data.TargetFinder = Owner.GetLogicComponent<TargetFinderLogicComponent>();
        data.NavigationAgent = Owner.GetLogicComponentByInterface<INpcNavigationAgent>();
        data.Health = Owner.GetLogicComponent<HealthLogicComponent>();
        data.Stats = Owner.GetLogicComponent<NpcStatsLogicComponent>();
        data.LodLogic = Owner.GetLogicComponent<LodLogicComponent>();
        data.Loot = Owner.GetLogicComponent<NpcLootLogicComponent>();
        data.Ragdoll = Owner.GetLogicComponent<NpcRagdollLogicComponent>();
    }

    public override void OnRestore()
    {
        if (data is not null) data.Behavior = Owner?.GetLogicComponentByInterface<INpcBehavior>(searchChildren: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        // Unlike Deactivate, this leaves the stats' values and the level of detail alone, because
        // the body stays in the world to be seen and looted.
        if (!IsEvent(name, DEAD_BODY_ACTIVATED) || data is null) return;
        data.Behavior?.Disable();
        data.NavigationAgent?.SetEnabled(false);
        data.TargetFinder?.DisableUpdates();
        data.Stats?.StopUpdates();
    }

    public void Deactivate()
    {
        if (data is null) return;
        // Done first, so a parked NPC does not go on holding a task that others could take.
        Owner?.GetLogicComponent<NpcLogicComponent>()?.ReleaseHeldTask();
        data.Behavior?.Disable();
        data.NavigationAgent?.SetEnabled(false);
        data.TargetFinder?.DisableUpdates();
        data.Stats?.StopUpdates();
        // Stats start afresh for the next user of the body. Health is handled apart from this, by
        // ApplySnapshot.
        data.Stats?.ResetToStart();
        data.LodLogic?.SetLodState(EntityLodState.Disabled);
    }

    public void Activate()
    {
        if (data is null) return;
        // Stats, target finder and navigation run again before the behaviour that may rely on them
        // is enabled.
        data.Stats?.ResumeUpdates();
        data.TargetFinder?.EnableUpdates();
        data.NavigationAgent?.SetEnabled(true);
        data.Behavior?.Enable();
        data.LodLogic?.ResumeUpdate();
    }

    /// <summary>
    /// Never null here: without a health component the snapshot says 0, which reads as dead when
    /// applied. The loot list is passed on as the same object, so later changes to it show in the
    /// snapshot.
    /// </summary>
    public NpcReusableData? TakeSnapshot() => new(data?.Health?.GetHealth() ?? 0f, data?.Loot?.GetRolledReward());

    /// <summary>Health (clamped by the health component) and rolled loot from the snapshot, full health without one; limp exactly when dead.</summary>
    public void ApplySnapshot(NpcReusableData? snapshot)
    {
        // Without a health component nothing is applied, not even the loot.
        if (data?.Health is not { } health) return;
        health.SetHealth(snapshot?.Health ?? health.GetMaxHealth());
        // With no snapshot the loot is left as it was; only health is reset.
        if (snapshot is not null) data.Loot?.SetRolledReward(snapshot.Loot);
        // Has to come after SetHealth, since the ragdoll takes its state from the new health.
        data.Ragdoll?.FollowHealth();
    }

    public NpcType GetNpcType() => FactoryManager.Instance.GetType(data?.NpcTemplate?.NpcName ?? string.Empty);

    public bool IsAlive() => (data?.Health?.GetHealth() ?? 0f) > 0f;
}
