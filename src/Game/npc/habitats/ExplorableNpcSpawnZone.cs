using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Locations;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>The trigger that marks its habitat explored when the player first walks in; the map draws its icon.</summary>
public sealed class ExplorableNpcSpawnZone : TriggeredZone
{
    /// <summary>The object template the global map draws for the zone.</summary>
    public string MapPrefab { get; set; } = string.Empty;

    public HabitatLogicComponent? Habitat { get; private set; }

    public void Init(HabitatLogicComponent habitat)
    {
        Habitat = habitat;
        Tag = PlayerTag;
        Init(habitat.SceneObject);
    }

    protected override void OnEnter(Collider other)
    {
        if (Habitat is { } habitat && !habitat.IsExploredByPlayer()) habitat.MarkExplored();
    }
}
