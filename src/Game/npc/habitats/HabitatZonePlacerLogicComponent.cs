using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>Stands for one NPC of a habitat while the player is near; see <see cref="ZonePlacerLogicComponent{TData,TZone,TNpcZone}"/>.</summary>
public sealed class HabitatZonePlacerLogicComponent
    : ZonePlacerLogicComponent<HabitatZonePlacerDataComponent, HabitatLogicComponent, NpcHabitatLogicComponent>
{
    public const string TemplateName = "habitat_zone_placer";

    protected override (string Placer, string Zone) LogNames => ("Habitat placer", "habitat");

    protected override bool LinksAfterRestore => false;

    protected override SceneObject? SpawnRootOf(HabitatLogicComponent zone) => zone.RootObject;

    protected override void AddToZone(HabitatLogicComponent zone) => zone.AddPlacer(this, reparent: true);

    protected override NpcHabitatLogicComponent? Link(EntityController body, HabitatLogicComponent zone)
    {
        var npcZone = body.GetLogicComponent<NpcHabitatLogicComponent>();
        npcZone?.SetHabitat(zone);
        npcZone?.SetPlacer(this);
        return npcZone;
    }

    protected override void ClearLinks(NpcHabitatLogicComponent npcZone) => npcZone.ClearLinks();

    public override void OnDestroy()
    {
        LeaveUpdates();
        if (data.LinkedNpc?.GetEntity() is { } npc)
        {
            data.LinkedNpcZoneController?.ClearLinks();
            npc.Destroy();
        }
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        data.ParentZoneController?.RemovePlacer(this);
    }

    public void SetHabitat(HabitatLogicComponent? habitat) => SetZone(habitat);

    public HabitatLogicComponent? GetHabitat() => data.ParentZoneController;

    public override void SetActive(bool active)
    {
        if (Owner is null || Owner.IsDestroyQueued || active == data.IsActivated) return;
        data.IsActivated = active;
        if (active) Materialise();
        else Park();
    }

    /// <summary>The NPC died: keep its last state; a dead NPC's placer is left out of the save, so a reload does not bring it back.</summary>
    public void NpcDied()
    {
        if (data.LinkedNpc is { } npc) data.ReusableData = npc.TakeSnapshot();
        if (data.ReusableData is { Health: <= 0f }) Owner?.UnregisterFromSave();
    }

    /// <summary>The NPC left the habitat for good (its body was carried off, a fish was caught): the placer goes, the NPC stays.</summary>
    public void Release()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
        data.LinkedNpcZoneController?.ClearLinks();
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    /// <summary>The habitat respawns: park the NPC and go.</summary>
    public void ReleaseForRespawn()
    {
        if (data.LinkedNpc is not null) Park();
        data.IsActivated = false;
        // Out of the habitat's list now: its own destroy comes later and no longer knows the habitat.
        data.ParentZoneController?.RemovePlacer(this);
        data.ParentZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    private void Park()
    {
        if (data.LinkedNpc is not { } npc) return;
        // A dead NPC is a body now, saved and looted on its own: it is not handed to the pool to rise again elsewhere.
        if (!npc.IsAlive())
        {
            Release();
            return;
        }
        ParkInPool(npc);
    }
}
