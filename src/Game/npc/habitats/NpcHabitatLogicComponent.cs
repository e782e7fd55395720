using System.Numerics;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>Ties an NPC body to its habitat and placer: its agent walks the habitat's area; death and pickup tell the placer.</summary>
public sealed class NpcHabitatLogicComponent : EntityLogicComponent
{
    public const string FishCaught = "fish_caucht";

    private NpcHabitatDataComponent data = null!;

    public NpcHabitatDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcHabitatDataComponent>() ?? SceneObject.AddComponent<NpcHabitatDataComponent>();
        data.NavigationAgent = Owner?.GetLogicComponentByInterface<INpcNavigationAgent>();
    }

    public override void OnRestore()
    {
        if (data.ZonePlacer is not null || data.PlacerId < 0) return;
        if (Owner?.Registry?.GetEntityByInstanceId(data.PlacerId)?.GetLogicComponent<HabitatZonePlacerLogicComponent>() is not { } placer) return;
        SetPlacer(placer);
        if (placer.GetHabitat() is { } habitat)
        {
            SetHabitat(habitat);
            if (habitat.RootObject is { } root) Transform.SetParent(root.Transform, keepWorldPose: true);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE)) data.ZonePlacer?.NpcDied();
        else if (IsEvent(name, MovableObjectLogicComponent.OnPickupObject) || IsEvent(name, FishCaught)) data.ZonePlacer?.Release();
    }

    public HabitatLogicComponent? GetHabitat() => data.Habitat;

    public bool HasHabitat() => data.Habitat is not null;

    public HabitatZonePlacerLogicComponent? GetPlacer() => data.ZonePlacer;

    public void SetHabitat(HabitatLogicComponent? habitat)
    {
        data.Habitat = habitat;
        ApplyHabitatArea();
    }

    /// <summary>The agent walks the habitat's "Walkable" surface again (after a chase on the player's mesh).</summary>
    public void ApplyHabitatArea()
    {
        if (data.Habitat is not { } habitat) return;
        // Fish agents take the area anew each time (it draws their first target); a ground agent already on it keeps it.
        if (data.NavigationAgent is NpcGroundNavigationAgentLogicComponent { Data.NavMeshBox: var box } && ReferenceEquals(box, habitat)) return;
        data.NavigationAgent?.SetNavMeshArea(habitat, HabitatLogicComponent.WalkableArea);
    }

    public void SetPlacer(HabitatZonePlacerLogicComponent? placer)
    {
        data.ZonePlacer = placer;
        data.PlacerId = placer?.Owner?.GetInstanceId() ?? -1;
    }

    public void ClearLinks()
    {
        data.Habitat = null;
        SetPlacer(null);
    }

    /// <summary>A random point of the habitat, or where the NPC stands without one.</summary>
    public Vector3 GetReturnPoint() =>
        data.Habitat is { } habitat && habitat.TryGetRandomPoint(out var point) ? point : Transform.Position;
}
