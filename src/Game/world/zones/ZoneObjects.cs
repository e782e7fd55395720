/*
 * Assembles world-item zones from an entity, a data component, a box shape and the logic that
 * rolls the items. Beach and Town only supply a template name, item list and cool-down to Zone,
 * which does the building. Zone leaves OwnStreamSeed unset, so a zone draws from the shared random
 * unless its caller sets a seed, for which StreamSeedOf can turn an id into a number.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Zones;

/// <summary>Builds the world-item zones: a beach strip with driftwood, bottles and rope, and a town yard with food.</summary>
public static class ZoneObjects
{
    public const string BeachTemplate = "beach_items_zone";
    public const string TownTemplate = "town_items_zone";
    public const float BeachCooldownHours = 6f;
    public const float TownCooldownHours = 12f;

    /// <summary>
    /// Each entry gives tries and percent per try: 6 tries at 70 lay 4.2 pieces of wood on average,
    /// and the whole list 4.2 + 1.5 + 0.8 = 6.5 items.
    /// </summary>
    public static readonly IReadOnlyList<SerializedWorldItemSpawnType> BeachItems = new SerializedWorldItemSpawnType[]
    {
        new("wood", 6, 70f),
        new("empty_bottle", 3, 50f),
        new("rope", 2, 40f),
    };

    public static readonly IReadOnlyList<SerializedWorldItemSpawnType> TownItems = new SerializedWorldItemSpawnType[]
    {
        new("apple", 4, 60f),
        new("canned_food_fish", 2, 40f),
    };

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(BeachTemplate, () => Beach(null, string.Empty, Vector3.Zero, 0f, new Vector3(40f, 2f, 12f)).SceneObject);
        WorldTemplates.Register(TownTemplate, () => Town(null, string.Empty, Vector3.Zero, 0f, new Vector3(30f, 2f, 30f)).SceneObject);
    }

    public static EntityController Beach(SceneObject? parent, string uniqueId, Vector3 position, float yaw, Vector3 size) =>
        Zone(parent, BeachTemplate, uniqueId, position, yaw, size, BeachItems, BeachCooldownHours);

    public static EntityController Town(SceneObject? parent, string uniqueId, Vector3 position, float yaw, Vector3 size) =>
        Zone(parent, TownTemplate, uniqueId, position, yaw, size, TownItems, TownCooldownHours);

    /// <summary>A seed that stays the same for an id in every run, unlike string hash codes.</summary>
    public static int StreamSeedOf(string uniqueId)
    {
        uint hash = 2166136261;
        // Each character is mixed in before the multiplication, so order matters as well as
        // content. The product wraps at 32 bits, and the cast below may give a negative seed.
        foreach (char c in uniqueId) hash = (hash ^ c) * 16777619;
        return unchecked((int)hash);
    }

    public static EntityController Zone(SceneObject? parent, string template, string uniqueId, Vector3 position, float yaw, Vector3 size,
        IReadOnlyList<SerializedWorldItemSpawnType> items, float cooldownHours)
    {
        var entity = PropParts.Entity(parent, template, uniqueId, position, yaw);
        var data = entity.SceneObject.AddComponent<WorldItemsSpawnZoneDataComponent>();
        // Copied so that a change to one zone's list does not reach the shared static list.
        data.SpawnList = new List<SerializedWorldItemSpawnType>(items);
        data.CooldownHours = cooldownHours;
        entity.SceneObject.AddComponent<TriangulateZoneApi>().Size = size;
        // The logic looks up the data and the shape on this same entity, so it needs both of them
        // there.
        entity.SceneObject.AddComponent<WorldItemsSpawnZoneLogicComponent>();
        return entity;
    }
}
