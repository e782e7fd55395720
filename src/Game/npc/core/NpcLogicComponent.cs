using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Scenarios;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Core;

/// <summary>
/// The NPC body's main logic: links its components, records the animator requests so a later view shows the same
/// pose, and hands back a held scenario when the NPC dies or goes away.
/// </summary>
public sealed class NpcLogicComponent : EntityLogicComponent
{
    private NpcDataComponent? data;
    private TaskGiver? taskGiver;

    public NpcDataComponent? Data => data;

    public NpcTemplateData? Template => data?.NpcTemplate;

    public INpcBehavior? Behavior => data?.NpcBehavior;

    public Dictionary<string, bool>? AnimationsData => data?.AnimationsData;

    /// <summary>Who gave the NPC the scenario it holds, if any.</summary>
    public TaskGiver? TaskGiver => taskGiver;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.Npc;
        NpcRegistry.Add(this);
        data = Owner?.GetDataComponent<NpcDataComponent>();
        if (data is null || Owner is null) return;
        data.TargetFinder = Owner.GetLogicComponent<TargetFinderLogicComponent>();
        data.NavigationAgent = Owner.GetLogicComponentByInterface<INpcNavigationAgent>();
        data.NpcHealth = Owner.GetLogicComponent<HealthLogicComponent>();
        data.NpcStats = Owner.GetLogicComponent<NpcStatsLogicComponent>();
        data.LodLogic = Owner.GetLogicComponent<LodLogicComponent>();
    }

    public override void OnRestore()
    {
        if (data is not null) data.NpcBehavior = Owner?.GetLogicComponentByInterface<INpcBehavior>(searchChildren: true);
    }

    public string GetRole() => data?.NpcTemplate?.Role ?? string.Empty;

    /// <summary>"<template key>" #<instance id>, as the log names NPCs.</summary>
    /// <summary>"\"fox\" #12": made once, since every target change and bite names the NPC in the log.</summary>
    public string Describe()
    {
        int id = Owner?.GetInstanceId() ?? -1;
        if (description is null || describedId != id)
        {
            description = $"\"{data?.NpcTemplate?.NpcName}\" #{id}";
            describedId = id;
        }
        return description;
    }

    private string? description;
    private int describedId = int.MinValue;

    public void HoldTask(TaskGiver giver) => taskGiver = giver;

    public void ForgetTask(TaskGiver giver)
    {
        if (ReferenceEquals(taskGiver, giver)) taskGiver = null;
    }

    /// <summary>The held scenario goes to its cooldown now, so a dead, parked or destroyed NPC does not keep it from the others.</summary>
    public void ReleaseHeldTask() => taskGiver?.ReleaseTask(this);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE)) ReleaseHeldTask();
        if (data is null) return;
        switch (name)
        {
            case NpcBehaviorEvents.SetAnimationTrigger when payload is string trigger:
                data.AnimationsData[NpcDataComponent.TriggerKey(trigger)] = true;
                break;
            case NpcBehaviorEvents.ResetAnimationTrigger when payload is string trigger:
                data.AnimationsData.Remove(NpcDataComponent.TriggerKey(trigger));
                break;
            case NpcBehaviorEvents.SetAnimatorBool when payload is AnimatorBoolPayload parameter:
                data.AnimationsData[NpcDataComponent.BoolKey(parameter.Name)] = parameter.Value;
                break;
        }
    }

    public override void OnDestroy()
    {
        ReleaseHeldTask();
        NpcRegistry.Remove(this);
    }
}
