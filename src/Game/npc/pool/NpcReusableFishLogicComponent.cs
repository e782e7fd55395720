/*
 * Lets the pool switch a fish off and on through its navigation agent and its level-of-detail
 * component. Both are looked up once in OnInit and may be missing, in which case that step is
 * skipped. Snapshots are empty by design: TakeSnapshot returns null and ApplySnapshot ignores what
 * it is given.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Pool;

/// <summary>The fish's pool part: a fish carries no state between placers and is always alive.</summary>
public sealed class NpcReusableFishLogicComponent : EntityLogicComponent, IReusableNpc
{
    private INpcNavigationAgent? agent;
    private LodLogicComponent? lod;
    private NpcTemplateData? template;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.Npc;
        agent = Owner?.GetLogicComponentByInterface<INpcNavigationAgent>();
        lod = Owner?.GetLogicComponent<LodLogicComponent>();
        template = NpcTemplates.Find(Owner?.Template);
    }

    public void Deactivate()
    {
        agent?.SetEnabled(false);
        // Stays disabled until Activate calls ResumeUpdate, so the two methods must be used as a
        // pair.
        lod?.SetLodState(EntityLodState.Disabled);
    }

    public void Activate()
    {
        agent?.SetEnabled(true);
        lod?.ResumeUpdate();
    }

    public NpcReusableData? TakeSnapshot() => null;

    public void ApplySnapshot(NpcReusableData? snapshot)
    {
    }

    /// <summary>
    /// Without a template the lookup is made with an empty name.
    /// </summary>
    public NpcType GetNpcType() => FactoryManager.Instance.GetType(template?.NpcName ?? string.Empty);

    public bool IsAlive() => true;
}
