/*
 * Builds one spawn zone under a common root for each producer site in the island layout, choosing
 * its rules and cooldown by the site's kind.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Producers;

/// <summary>Puts the generator's producer spawn zones into the island as entities placed with their scene ids.</summary>
public static class ProducerZonePlacements
{
    public const string ObjectName = "ProducerZones";

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        foreach (var site in layout.ProducerZones)
        {
            // A kind that is neither Forest nor RockySlope gets the Lakeside rules, so a new kind
            // needs its own arm here, and a look at the cooldown choice below, which knows only
            // Forest and the rest.
            var rules = site.Kind switch
            {
                ProducerZoneKind.Forest => ResourceProducerZoneObjects.Forest(),
                ProducerZoneKind.RockySlope => ResourceProducerZoneObjects.RockySlope(),
                _ => ResourceProducerZoneObjects.Lakeside(),
            };
            float cooldown = site.Kind == ProducerZoneKind.Forest ? ResourceProducerZoneObjects.ForestCooldownHours : ResourceProducerZoneObjects.ChunkCooldownHours;
            ResourceProducerZoneObjects.Zone(root, site.Id, site.Position, site.HalfExtents, cooldown, rules);
        }
        return root;
    }
}
