using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Sounds;

/// <summary>Builds the local sound zones: an entity with its boxes in world space, near only when the player is.</summary>
public static class LocalSoundZoneObjects
{
    public const string TentTemplate = "local_sound_zone_tent";
    public const string CafeTemplate = "local_sound_zone_cafe";
    public const string ShopTemplate = "local_sound_zone_shop";
    public const float NearDistance = 30f;

    public static void RegisterTemplates()
    {
        foreach (var name in new[] { TentTemplate, CafeTemplate, ShopTemplate })
            WorldTemplates.Register(name, () => Zone(null, name, string.Empty, Vector3.Zero, []).SceneObject);
    }

    /// <summary>A zone of the template's sounds over the boxes, known by its scene id.</summary>
    public static EntityController Zone(SceneObject? parent, string templateName, string uniqueId, Vector3 position, IEnumerable<PhysicsBounds> boxes)
    {
        var entity = PropParts.Entity(parent, templateName, uniqueId, position);
        var root = entity.SceneObject;
        var data = root.AddComponent<LocalSoundZoneDataComponent>();
        data.ZoneParts.AddRange(boxes);
        var lod = root.AddComponent<LodDataComponent>();
        lod.StaticObject = true;
        lod.LodDistances = [NearDistance];
        root.AddComponent<LocalSoundZoneLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        return entity;
    }

    /// <summary>The world box of a room centred at <paramref name="centre"/> turned <paramref name="yawDegrees"/> (a quarter turn swaps its sides).</summary>
    public static PhysicsBounds TurnedRoom(Vector3 centre, float yawDegrees, Vector3 size)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(yaw)), s = MathF.Abs(MathF.Sin(yaw));
        var half = new Vector3(size.X * c + size.Z * s, size.Y, size.X * s + size.Z * c) * 0.5f;
        return new PhysicsBounds(centre, half);
    }
}
