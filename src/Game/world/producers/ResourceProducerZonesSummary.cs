using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Producers;

/// <summary>Tells once the scene is restored how many producer spawn zones it has, what they hold and how many restocked.</summary>
public sealed class ResourceProducerZonesSummary : LevelLogicPreplacedController
{
    public LevelEntitiesManager? Entities { get; set; }

    protected override void OnLevelStart()
    {
        if ((Entities ?? LevelManager.Instance?.EntitiesManager) is not { } entities) return;
        var zones = entities.GetLogicComponents<ResourceProducersSpawnZoneLogicComponent>();
        int producers = 0, respawned = 0;
        foreach (var zone in zones)
        {
            producers += zone.Data?.ChildResourceProducers.Count ?? 0;
            if (zone.RespawnedOnRestore) respawned++;
        }
        Log.Info($"Resource producer spawn zones: {zones.Count} zones, {producers} producers ({respawned} respawned)");
    }
}
