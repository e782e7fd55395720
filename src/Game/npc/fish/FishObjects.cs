/*
 * Builds fish and fishing areas out of scene objects and components, and registers the builders as
 * world templates. RegisterTemplates has to run before these templates can be created by name.
 * FishingArea can also be called directly to put an area at a given place and water level; its
 * habitat data refers to the fish placer by template name and to the fish by NpcType. Fish
 * assembles one fish from coloured boxes and the components that steer, pool and hide it.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Fish;

/// <summary>Builds the ocean fish, their placer and the fishing area under the jetty's end.</summary>
public static class FishObjects
{
    public const string FishingAreaTemplate = "fishing_area";
    public const string FishPlacerTemplate = "fish_zone_placer";
    public const float FishLodDistance = 40f;
    public const float AreaHalfSize = 6f;
    public const float AreaHalfDepth = 1.5f;
    /// <summary>The surface at 0.8 of the zone's height: fish swim up to 2.4 m under it.</summary>
    public const float SurfaceFraction = 0.8f;

    /// <summary>
    /// The keys serve as template names and match by exact case. A new entry is registered by
    /// itself, but appears in a fishing area only once SpawnList there names its kind.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Vector3 Size, Color32 Back, Color32 Belly)> Kinds = new Dictionary<string, (Vector3, Color32, Color32)>(StringComparer.Ordinal)
    {
        ["ocean_fish_1"] = (new Vector3(0.12f, 0.1f, 0.38f), new Color32(96, 118, 146), new Color32(196, 204, 212)),
        ["ocean_fish_2"] = (new Vector3(0.14f, 0.16f, 0.34f), new Color32(178, 96, 82), new Color32(224, 196, 180)),
    };

    public static void RegisterTemplates()
    {
        // The loop variables are new on each pass, so each stored builder keeps its own name, size
        // and colours.
        foreach (var (name, kind) in Kinds) WorldTemplates.Register(name, () => Fish(name, kind.Size, kind.Back, kind.Belly));
        WorldTemplates.Register(FishPlacerTemplate, static () => HabitatObjects.Placer(FishPlacerTemplate, FishLodDistance));
        WorldTemplates.Register(FishingAreaTemplate, static () => FishingArea(null, string.Empty, Vector3.Zero, 0f).SceneObject);
    }

    /// <summary>A habitat of fish in the sea whose surface lies at <paramref name="waterLevel"/>, answering the rod.</summary>
    public static EntityController FishingArea(SceneObject? parent, string uniqueId, Vector3 position, float waterLevel)
    {
        var entity = PropParts.Entity(parent, FishingAreaTemplate, uniqueId, Vector3.Zero);
        var root = entity.SceneObject;
        // Sinks the centre so that the surface falls at 0.8 of the zone's height; the Y of the
        // given position is ignored. The centre lies at 1.5 - 3 * 0.8 = -0.9 m from the water
        // level, so the zone runs from 2.4 m below it to 0.6 m above.
        root.Transform.Position = position with { Y = waterLevel + AreaHalfDepth - 2f * AreaHalfDepth * SurfaceFraction };
        var zone = root.AddComponent<WaterLevelZone>();
        zone.Bounds = new Vector3(AreaHalfSize, AreaHalfDepth, AreaHalfSize);
        zone.WaterLevel = SurfaceFraction;
        // The habitat's data is filled in before the logic components join below, so they find it
        // complete even if they read it on being added.
        var data = root.AddComponent<HabitatDataComponent>();
        data.CooldownHours = 2f;
        data.SpawnList = [new(NpcType.OceanFish1, 4, 100f), new(NpcType.OceanFish2, 2, 50f)];
        data.SpawnTemplateVersion = HabitatObjects.SpawnTemplateVersion;
        data.PlacerTemplate = FishPlacerTemplate;
        root.AddComponent<FishingAreaDataComponent>();
        root.AddComponent<HabitatLogicComponent>();
        root.AddComponent<FishingAreaLogicComponent>();
        return entity;
    }

    private static SceneObject Fish(string templateName, Vector3 size, Color32 back, Color32 belly)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        // Body, belly and tail hang under this one object, so the visibility view at the end needs
        // only a single reference.
        var model = new SceneObject("Model", root);
        PropParts.Box(model, "Body", Vector3.Zero, size, back, solid: false);
        PropParts.Box(model, "Belly", new Vector3(0f, -size.Y * 0.3f, 0f), new Vector3(size.X * 0.9f, size.Y * 0.4f, size.Z * 0.9f), belly, solid: false);
        // The tail sits at negative Z, so the fish's nose is at positive Z. For ocean_fish_1 its
        // centre is 0.228 behind the middle.
        var tail = PropParts.Box(model, "Tail", new Vector3(0f, 0f, -size.Z * 0.6f), new Vector3(0.02f, size.Y * 1.3f, size.Z * 0.25f), back, solid: false);
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        root.AddComponent<NpcDataComponent>();
        root.AddComponent<NpcFishNavigationAgentDataComponent>();
        root.AddComponent<NpcFishDataComponent>();
        root.AddComponent<NpcHabitatDataComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = [FishLodDistance];
        root.AddComponent<NpcLogicComponent>();
        root.AddComponent<NpcFishNavigationAgentLogicComponent>();
        root.AddComponent<NpcFishLogicComponent>();
        root.AddComponent<NpcHabitatLogicComponent>();
        root.AddComponent<NpcReusableFishLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        PropParts.View(entity).AddComponent<NpcBodyVisibilityViewComponent>().Model = model;
        return root;
    }
}
