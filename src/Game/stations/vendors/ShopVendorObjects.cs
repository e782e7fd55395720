using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>Builds the shop vendor (a low-poly figure) and the counter spot a shop drops what it sells on.</summary>
public static class ShopVendorObjects
{
    public const string CounterSpotTemplate = "shop_counter_spot";
    public const string VendorHintKey = "shop_vendor";

    private static readonly Color32 Apron = new(230, 230, 220);
    private static readonly Color32 Shirt = new(60, 110, 160);
    private static readonly Color32 Trousers = new(50, 50, 60);
    private static readonly Color32 Skin = new(224, 180, 140);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(VendorEmployer.VendorTemplate, Vendor);
        WorldTemplates.Register(CounterSpotTemplate, () => CounterSpot(null, string.Empty, Vector3.Zero).SceneObject);
    }

    private static SceneObject Vendor()
    {
        var root = new SceneObject(VendorEmployer.VendorTemplate);
        var entity = root.AddComponent<EntityController>();
        var body = PropParts.Box(root, "Body", new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.7f, 0.3f), Shirt, layer: PhysicsLayers.Interaction);
        PropParts.Box(root, "Apron", new Vector3(0f, 1.05f, 0.16f), new Vector3(0.42f, 0.6f, 0.02f), Apron, solid: false);
        PropParts.Box(root, "Legs", new Vector3(0f, 0.43f, 0f), new Vector3(0.42f, 0.86f, 0.26f), Trousers, solid: false);
        PropParts.Box(root, "Head", new Vector3(0f, 1.75f, 0f), new Vector3(0.28f, 0.32f, 0.28f), Skin, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        body.AddComponent<InteractionHint>().TextKey = VendorHintKey;
        root.AddComponent<HumanoidVendorLogicComponent>();
        return root;
    }

    /// <summary>A spot on a counter, free while no item lies on it.</summary>
    public static EntityController CounterSpot(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, CounterSpotTemplate, uniqueId, position);
        var volume = entity.SceneObject.AddComponent<VolumeCheckDataComponent>();
        volume.VolumeBounds = new Bounds(new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.12f, 0.3f));
        volume.MaskToCast = (1 << PhysicsLayers.Props) | (1 << PhysicsLayers.Interaction);
        entity.SceneObject.AddComponent<VolumeCheckLogicComponent>();
        entity.SceneObject.AddComponent<SingleItemSpawnZoneDataComponent>();
        entity.SceneObject.AddComponent<SingleItemSpawnZoneLogicComponent>();
        return entity;
    }
}
