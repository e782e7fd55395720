using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>Ties a humanoid body to its base and placer: its agent walks the base's area, its behaviour hears of base changes, death frees the placer.</summary>
public sealed class NpcRebelBaseLogicComponent : EntityLogicComponent
{
    public const string RebelBaseZoneChanged = "rebel_base_zone_changed";

    private NpcRebelBaseDataComponent data = null!;

    public NpcRebelBaseDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcRebelBaseDataComponent>() ?? SceneObject.AddComponent<NpcRebelBaseDataComponent>();
        data.NavigationAgent = Owner?.GetLogicComponentByInterface<INpcNavigationAgent>();
    }

    public override void OnRestore()
    {
        if (data.ZonePlacer is not null || data.PlacerId < 0) return;
        if (Owner?.Registry?.GetEntityByInstanceId(data.PlacerId)?.GetLogicComponent<RebelBaseZonePlacerLogicComponent>() is not { } placer) return;
        SetPlacer(placer);
        if (placer.GetBase() is not { } rebelBase) return;
        SetBase(rebelBase);
        if (rebelBase.SpawnRoot is { } root) Transform.SetParent(root.Transform, keepWorldPose: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE)) return;
        // The body stays and no longer counts as a defender.
        data.ZonePlacer?.RemoveFromBase();
        data.ZonePlacer = null;
        data.PlacerId = -1;
        SetBase(null);
    }

    public RebelBaseLocationLogicComponent? GetBase() => data.Zone;

    public void SetBase(RebelBaseLocationLogicComponent? rebelBase)
    {
        data.Zone = rebelBase;
        ApplyBaseArea();
        SendEvent(RebelBaseZoneChanged, rebelBase);
    }

    /// <summary>The agent walks the base's "Walkable" surface again (after a fight on the player's mesh).</summary>
    public void ApplyBaseArea()
    {
        if (data.Zone is not { } rebelBase) return;
        if (data.NavigationAgent is NpcGroundNavigationAgentLogicComponent { Data.NavMeshBox: var box } && ReferenceEquals(box, rebelBase)) return;
        data.NavigationAgent?.SetNavMeshArea(rebelBase, RebelBaseLocationLogicComponent.WalkableArea);
    }

    public void SetPlacer(RebelBaseZonePlacerLogicComponent? placer)
    {
        data.ZonePlacer = placer;
        data.PlacerId = placer?.Owner?.GetInstanceId() ?? -1;
    }

    public void ClearLinks()
    {
        data.Zone = null;
        SetPlacer(null);
    }

    public void DestroyNpc()
    {
        ClearLinks();
        Owner?.Destroy();
    }
}
