/*
 * Assembles producer spawn zones from an area, a set of rules and a cool-down. Forest, RockySlope
 * and Lakeside supply rule lists that a caller passes to Zone, which puts the area, the data and
 * the logic on one entity. The spawning itself happens later, when the logic component is
 * restored.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Producers;

/// <summary>Builds the producer spawn zones: forest stands, limestone and ore fields on rocky slopes, clay by the lake.</summary>
public static class ResourceProducerZoneObjects
{
    public const string ZoneTemplate = "resource_producers_zone";
    public const float ForestCooldownHours = 6f;
    public const float ChunkCooldownHours = 6f;

    /// <summary>
    /// The template has no rules, so a zone made from it spawns nothing until SpawnTemplates is
    /// filled.
    /// </summary>
    public static void RegisterTemplates() => WorldTemplates.Register(ZoneTemplate, static () =>
        Zone(null, string.Empty, Vector3.Zero, Vector2.One, ForestCooldownHours, []).SceneObject);

    public static IReadOnlyList<SerializedResourceProducerSpawnType> Forest() => [new(ResourceProducerType.WoodLogs, new IntRange(4, 8))];

    public static IReadOnlyList<SerializedResourceProducerSpawnType> RockySlope() =>
    [
        new(ResourceProducerType.ChunkedLimestone, new IntRange(2, 4)),
        new(ResourceProducerType.ChunkedMetalOre, new IntRange(1, 2)),
    ];

    public static IReadOnlyList<SerializedResourceProducerSpawnType> Lakeside() => [new(ResourceProducerType.ChunkedClay, new IntRange(2, 4))];

    public static EntityController Zone(SceneObject? parent, string uniqueId, Vector3 position, Vector2 halfExtents, float cooldownHours,
        IReadOnlyList<SerializedResourceProducerSpawnType> rules)
    {
        var entity = PropParts.Entity(parent, ZoneTemplate, uniqueId, position, 0f);
        // Must be on the same scene object as the data component, whose OnInit looks for it there.
        entity.SceneObject.AddComponent<TerrainLevelZone>().HalfExtents = halfExtents;
        var data = entity.SceneObject.AddComponent<ResourceProducersSpawnZoneDataComponent>();
        data.CooldownHours = cooldownHours;
        // The list is copied but the rules in it are not. The zone logic may raise a rule's
        // maximum, which would show in another zone given the same rule objects.
        data.SpawnTemplates = new List<SerializedResourceProducerSpawnType>(rules);
        entity.SceneObject.AddComponent<ResourceProducersSpawnZoneLogicComponent>();
        return entity;
    }
}
