/*
 * Holds the links to a body's parts that NpcReuseLogicComponent works through; that component
 * fills them in, and a part the body lacks stays null.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Pool;

/// <summary>The components a pooled NPC switches off and on, linked once, and its record.</summary>
public sealed class NpcReuseDataComponent : EntityDataComponent
{
    public TargetFinderLogicComponent? TargetFinder { get; set; }

    public INpcNavigationAgent? NavigationAgent { get; set; }

    public HealthLogicComponent? Health { get; set; }

    public NpcStatsLogicComponent? Stats { get; set; }

    public LodLogicComponent? LodLogic { get; set; }

    /// <summary>
    /// Linked later than the others, in the logic component's OnRestore, and searched for among
    /// children too; until then it is null.
    /// </summary>
    public INpcBehavior? Behavior { get; set; }

    public Loot.NpcLootLogicComponent? Loot { get; set; }

    public Ragdoll.NpcRagdollLogicComponent? Ragdoll { get; set; }

    public NpcTemplateData? NpcTemplate { get; set; }

    /// <summary>
    /// A template that is already set is kept; only a missing one is looked up by the entity's
    /// template name.
    /// </summary>
    public override void OnInit() => NpcTemplate ??= NpcTemplates.Find(Template);
}
