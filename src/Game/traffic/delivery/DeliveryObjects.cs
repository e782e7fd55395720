/*
 * Builds the parcel job's objects in code: lockers, addresses and parcels, assembled from an
 * entity, data and logic components, box parts and colliders. RegisterTemplates gives the world a
 * bare entity for a locker and for an address, which Pickup and Delivery flesh out with ids and a
 * place, while a parcel's factory returns it complete through Package. A locker later creates
 * parcels by the same names PackageTemplate yields, because both format PackageTemplateFormat. The
 * handover runs through the address's ReceiveZone trigger, which is bound under the link id that
 * PackageDeliveryPointLogicComponent checks before it pays.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.World;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>
/// The parcel job's objects: a locker that lays parcels on the pavement before it, the posts of the addresses with
/// their receiving zone, and the three parcels, boxes the player lifts (hold E) and throws (G).
/// </summary>
public static class DeliveryObjects
{
    public const string PickupTemplate = "package_pickup";
    public const string DeliveryTemplate = "package_delivery";
    /// <summary>
    /// Side of the square zone in metres. The ground mark, the trigger and the post's offset derive
    /// from it, so changing it moves them together.
    /// </summary>
    public const float ReceiveZoneSize = 3f;

    /// <summary>The address's name floats over its sign, read from across a street.</summary>
    public const float NameHeight = 2.45f;
    public const float NameSize = 0.22f;
    public const float NameReadDistance = 40f;

    private static readonly Color32 Locker = new(230, 160, 40);
    private static readonly Color32 LockerDoors = new(90, 90, 96);
    private static readonly Color32 Post = new(50, 110, 60);
    private static readonly Color32 Zone = new(240, 200, 60);
    private static readonly Color NameColour = new(250, 245, 220);
    /// <summary>
    /// Indexed by parcel kind, like PackageColours, with no range check in Package: both arrays
    /// need an entry for kinds 0 to PackageTemplates - 1. Width matters too: in a row along the X
    /// axis at PackageSpacing 0.7, the widest box (0.6) leaves a gap of 0.1.
    /// </summary>
    private static readonly Vector3[] PackageSizes = { new(0.5f, 0.35f, 0.4f), new(0.6f, 0.45f, 0.5f), new(0.45f, 0.45f, 0.45f) };
    private static readonly Color32[] PackageColours = { new(190, 150, 100), new(170, 130, 84), new(200, 170, 120) };

    /// <summary>
    /// The invariant culture keeps the name the same under any system language, for example kind 2
    /// gives "delivery_package_2", the string a locker builds when it looks the template up.
    /// </summary>
    public static string PackageTemplate(int kind) => string.Format(CultureInfo.InvariantCulture, PackagePickupPointLogicComponent.PackageTemplateFormat, kind);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(PickupTemplate, () => new SceneObject(PickupTemplate).AddComponent<EntityController>().SceneObject);
        WorldTemplates.Register(DeliveryTemplate, () => new SceneObject(DeliveryTemplate).AddComponent<EntityController>().SceneObject);
        for (int kind = 0; kind < PackagePickupPointLogicComponent.PackageTemplates; kind++)
        {
            // The factory runs later, so it needs its own copy. A lambda over the loop variable
            // itself would see its final value, 3, and index past the end of PackageSizes.
            int k = kind;
            WorldTemplates.Register(PackageTemplate(k), () => Package(k).SceneObject);
        }
    }

    /// <summary>A locker facing <paramref name="yaw"/>; its parcels lie in a row on the ground a metre and a half before it.</summary>
    public static EntityController Pickup(SceneObject parent, string uniqueId, Vector3 position, float yaw, string pointId, string linkedDeliveryId)
    {
        var entity = PropParts.Entity(parent, PickupTemplate, uniqueId, position, yaw);
        var root = entity.SceneObject;
        // Data goes on and gets its ids before the logic component, because the logic's OnInit
        // looks the data up and then registers the locker with the job manager.
        var data = root.AddComponent<PackagePickupPointDataComponent>();
        data.PointId = pointId;
        data.LinkedDeliveryPointId = linkedDeliveryId;
        var spawn = new SceneObject("PackagesSpawnPoint", root);
        // Centre of the parcel row. Parcels have their origin at mid-height, so the tallest (0.45)
        // hangs with its underside at 0.4 - 0.225 = 0.175 and drops to the ground from there.
        spawn.Transform.LocalPosition = new Vector3(0f, 0.4f, 1.5f);
        data.PackagesSpawnPoint = spawn.Transform;
        root.AddComponent<PackagePickupPointLogicComponent>();
        CarServiceObjects.MapIcon(root, MapMarkerLayer.Postomates, PickupTemplate);
        PropParts.Box(root, "Locker", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 0.8f), Locker);
        // Doors sit at x = -1, 0 and 1, each 0.85 wide, which leaves gaps of 0.15. The locker's
        // front face is at z = 0.8 / 2 = 0.4, so a 0.02 thick door centred at 0.41 lies flush
        // against it.
        for (int i = 0; i < 3; i++)
            PropParts.Box(root, "LockerDoor", new Vector3(-1f + i, 1.1f, 0.41f), new Vector3(0.85f, 1.5f, 0.02f), LockerDoors, solid: false);
        return entity;
    }

    /// <summary>An address: a post with its name and a receiving zone marked on the ground before it.</summary>
    public static EntityController Delivery(SceneObject parent, string uniqueId, Vector3 position, float yaw, string pointId, string nameKey)
    {
        var entity = PropParts.Entity(parent, DeliveryTemplate, uniqueId, position, yaw);
        var root = entity.SceneObject;
        var data = root.AddComponent<PackageDeliveryPointDataComponent>();
        data.PointId = pointId;
        // This is a localisation key, not display text; the view and the map dialog translate it
        // when they show it.
        data.PointName = nameKey;
        root.AddComponent<PackageDeliveryPointLogicComponent>();
        CarServiceObjects.MapIcon(root, MapMarkerLayer.Postomates, nameKey);
        // The post stands at x = -1.5 - 0.2 = -1.7, just outside the zone's edge at -1.5, so its
        // solid box doesn't block the way in. The sign and the floating name reuse the same x.
        PropParts.Box(root, "Post", new Vector3(-ReceiveZoneSize * 0.5f - 0.2f, 1f, 0f), new Vector3(0.15f, 2f, 0.15f), Post);
        // Reaches from x = -2.15 to -1.25, a little over the zone, and is not solid, so a parcel
        // can pass through it.
        PropParts.Box(root, "PostSign", new Vector3(-ReceiveZoneSize * 0.5f - 0.2f, 1.9f, 0f), new Vector3(0.9f, 0.5f, 0.06f), Post, solid: false);
        var view = PropParts.View(entity);
        var name = new SceneObject("NameText", view);
        name.Transform.LocalPosition = new Vector3(-ReceiveZoneSize * 0.5f - 0.2f, NameHeight, 0f);
        var text = name.AddComponent<WorldText>();
        text.Size = NameSize;
        text.Color = NameColour;
        text.MaxDistance = NameReadDistance;
        view.AddComponent<PackageDeliveryPointViewComponent>()._nameText = text;
        PropParts.Box(root, "ZoneMark", new Vector3(0f, 0.03f, 0f), new Vector3(ReceiveZoneSize, 0.02f, ReceiveZoneSize), Zone, solid: false);
        var zone = new SceneObject("ReceiveZone", root) { Layer = PhysicsLayers.IgnoreRaycast };
        zone.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        // Centred 1.2 up and 2.4 high, the trigger spans from the ground to 2.4, so a parcel
        // counts whether it slides in, is thrown or is carried at chest height.
        box.Size = new Vector3(ReceiveZoneSize, 2.4f, ReceiveZoneSize);
        box.IsTrigger = true;
        box.Refresh();
        // The link id travels with the contact. The address's OnEvent ignores contacts with
        // another id, so the two must stay the same constant.
        zone.AddComponent<TriggerInteractionPoint>().Bind(entity, PackageDeliveryPointLogicComponent.ReceivePackageLinkId);
        return entity;
    }

    /// <summary>A parcel the level creates and saves by instance: a taped box that is lifted with a long press.</summary>
    public static EntityController Package(int kind)
    {
        // No parent, id or place here: the locker that creates the parcel positions it in its row.
        var entity = PropParts.Entity(null, PackageTemplate(kind), string.Empty, Vector3.Zero);
        var o = entity.SceneObject;
        o.Layer = PhysicsLayers.Props;
        var size = PackageSizes[kind];
        o.AddComponent<DeliveryPackageDataComponent>();
        o.AddComponent<DeliveryPackageLogicComponent>();
        // Only the look. Collision comes from the one BoxCollider added to the root below, which
        // has the same size and is the collider handed to the movable component.
        PropParts.Box(o, "Box", Vector3.Zero, size, PackageColours[kind], solid: false, layer: PhysicsLayers.Props);
        // Lies on the lid: for kind 0 the top is at 0.175 and the tape's centre at 0.18, half its
        // thickness higher. The extra 0.01 in length lets it stick out 0.005 at both ends.
        PropParts.Box(o, "Tape", new Vector3(0f, size.Y * 0.5f + 0.005f, 0f), new Vector3(0.08f, 0.01f, size.Z + 0.01f), new Color32(220, 200, 150), solid: false, layer: PhysicsLayers.Props);
        var body = o.AddComponent<RigidBodyComponent>();
        body.Mass = 4f;
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Refresh();
        var movable = o.AddComponent<MovableObjectDataComponent>();
        // The movable data gets its body and collider before the movable logic components are
        // added, so they find them in place.
        movable.SingleRigidbody = body;
        movable.MovableColliders.Add(collider);
        o.AddComponent<MovableObjectLogicComponent>();
        o.AddComponent<MovableObjectPositionValidationLogicComponent>();
        o.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);
        o.AddComponent<InteractionHint>().TextKey = "delivery_package";
        return entity;
    }
}
