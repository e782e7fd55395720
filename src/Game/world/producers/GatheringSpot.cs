using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Producers;

/// <summary>
/// Two trees and a limestone chunk a short walk inland of the practice ground, with a stone axe and a pickaxe lying
/// beside them, so a new player can gather wood and stone before crafting anything.
/// </summary>
public static class GatheringSpot
{
    public const string ObjectName = "GatheringSpot";
    public const string ToolZoneTemplate = "tool_items_zone";
    public const string PineId = ResourceProducerObjects.PineTemplate + "@1";
    public const string BroadleafId = ResourceProducerObjects.BroadleafTemplate + "@1";
    public const string LimestoneId = ResourceProducerObjects.LimestoneTemplate + "@1";
    public const string AxeZoneId = ToolZoneTemplate + "@1";
    public const string PickaxeZoneId = ToolZoneTemplate + "@2";

    /// <summary>Where the pine stands from the landing, along the start's facing and to its right.</summary>
    public const float RightOfStart = 15.5f;
    public const float AheadOfStart = 24f;

    /// <summary>A tool taken is laid out again only a day later.</summary>
    public const float ToolCooldownHours = 24f;

    public static readonly IReadOnlyList<SerializedWorldItemSpawnType> Axe = new SerializedWorldItemSpawnType[] { new("stone_axe", 1, 100f) };
    public static readonly IReadOnlyList<SerializedWorldItemSpawnType> Pickaxe = new SerializedWorldItemSpawnType[] { new("stone_pickaxe", 1, 100f) };

    public static void RegisterTemplates() => WorldTemplates.Register(ToolZoneTemplate, static () =>
        ToolZone(null, string.Empty, Vector3.Zero, 0f, Axe).SceneObject);

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var forward = PracticeGround.Direction(layout.HutYaw);
        var right = PracticeGround.Direction(layout.HutYaw + 90f);
        var root = new SceneObject(ObjectName, parent);
        var pine = layout.RespawnPosition + right * RightOfStart + forward * AheadOfStart;
        ResourceProducerObjects.Pine(root, PineId, OnGround(pine, ground), layout.HutYaw);
        ResourceProducerObjects.Broadleaf(root, BroadleafId, OnGround(pine + right * 5f + forward * 2f, ground), layout.HutYaw + 40f);
        var limestone = pine + right * 3f - forward * 3f;
        ResourceProducerObjects.LimestoneChunk(root, LimestoneId, OnGround(limestone, ground), layout.HutYaw + 15f);
        ToolZone(root, AxeZoneId, OnGround(pine - right * 1.5f - forward * 2.5f, ground), layout.HutYaw, Axe);
        ToolZone(root, PickaxeZoneId, OnGround(limestone + right * 1.8f - forward * 0.5f, ground), layout.HutYaw, Pickaxe);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Gathering spot: 2 trees, a limestone chunk, an axe and a pickaxe around ({0:0.0}, {1:0.0})", pine.X, pine.Z));
        return root;
    }

    private static EntityController ToolZone(SceneObject? parent, string uniqueId, Vector3 position, float yaw, IReadOnlyList<SerializedWorldItemSpawnType> tool) =>
        ZoneObjects.Zone(parent, ToolZoneTemplate, uniqueId, position, yaw, new Vector3(0.6f, 2f, 0.6f), tool, ToolCooldownHours);

    private static Vector3 OnGround(Vector3 point, HeightSampler ground) => new(point.X, ground.GetHeight(point.X, point.Z), point.Z);
}
