using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>Stands for one defender of a rebel base while the player is near; see <see cref="ZonePlacerLogicComponent{TData,TZone,TNpcZone}"/>.</summary>
public sealed class RebelBaseZonePlacerLogicComponent
    : ZonePlacerLogicComponent<RebelBaseZonePlacerDataComponent, RebelBaseLocationLogicComponent, NpcRebelBaseLogicComponent>
{
    public const string TemplateName = "rebel_base_zone_placer";

    protected override (string Placer, string Zone) LogNames => ("Rebel base placer", "base");

    protected override bool LinksAfterRestore => true;

    protected override SceneObject? SpawnRootOf(RebelBaseLocationLogicComponent zone) => zone.SpawnRoot;

    protected override void AddToZone(RebelBaseLocationLogicComponent zone) => zone.AddPlacer(this, reparent: true);

    protected override NpcRebelBaseLogicComponent? Link(EntityController body, RebelBaseLocationLogicComponent zone)
    {
        var npcZone = body.GetLogicComponent<NpcRebelBaseLogicComponent>();
        npcZone?.SetPlacer(this);
        npcZone?.SetBase(zone);
        return npcZone;
    }

    protected override void ClearLinks(NpcRebelBaseLogicComponent npcZone) => npcZone.ClearLinks();

    // Destroying the placer leaves its NPC alone: a dismissed wave takes its NPCs away first.
    public override void OnDestroy()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
    }

    public void SetBase(RebelBaseLocationLogicComponent? rebelBase) => SetZone(rebelBase);

    public RebelBaseLocationLogicComponent? GetBase() => data.ParentZoneController;

    /// <summary>Alive: an active placer's NPC lives, or a parked one's snapshot has health left.</summary>
    public bool IsNpcAlive() => data.LinkedNpc is { } npc ? npc.IsAlive() : data.ReusableData is { Health: > 0f };

    public override void SetActive(bool active)
    {
        if (Owner is null || Owner.IsDestroyQueued || active == data.IsActivated || data.ParentZoneController is null) return;
        data.IsActivated = active;
        if (active) Materialise();
        else if (data.LinkedNpc is { } npc) ParkInPool(npc);
    }

    /// <summary>A new wave: the NPC's entity goes, then the placer.</summary>
    public void Dismiss()
    {
        LeaveUpdates();
        data.LinkedNpcZoneController?.DestroyNpc();
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        data.ParentZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    /// <summary>Its NPC died: the body stays on its own, the placer leaves the base and goes.</summary>
    public void RemoveFromBase()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }
}
