/*
 * Builds the scene objects of the trash and fireman jobs and wires their data, logic, colliders
 * and looks together. RegisterTemplates offers the trash entities to WorldTemplates, and the same
 * builders also take a real parent, id and place. A zone must exist before AddCan, which links can
 * and zone in both directions. Factory calls Bay twice at one pose and joins both bays to the
 * depot. FireArea makes a plain object instead of an entity, with Flame children that
 * FiremanJobManager later initialises and lights.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.World;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The jobs' places: fire areas with their flames, trash zones with their cans, and the waste depot with its bay.</summary>
public static class JobObjects
{
    /// <summary>
    /// The zone, can and depot template names are also passed to MapIcon as title keys, so renaming
    /// one changes its map text lookup as well as its template.
    /// </summary>
    public const string TrashZoneTemplate = "trash_zone";
    public const string TrashCanTemplate = "trash_can";
    public const string FactoryTemplate = "trash_factory";
    public const string FactoryBayTemplate = "trash_factory_bay";
    public const string UnloadPointTemplate = "trash_unload_point";
    public const string FireAreaTitleKey = "fire_area";
    public const float CanNearDistance = 10f;
    public const float CanDrawDistance = 120f;
    /// <summary>
    /// Neighbouring flames overlap at this radius: the stall's two lower flames are 1.8 apart, less
    /// than the 2.4 their radii add up to.
    /// </summary>
    public const float FlameRadius = 1.2f;
    /// <summary>
    /// Water is subtracted from this in FirePartController.TakeWater, so three helpings of 1 put a
    /// flame out: 3, 2, 1, 0.
    /// </summary>
    public const float FlameHealth = 3f;

    private static readonly Color32 CanBody = new(60, 110, 70);
    private static readonly Color32 CanLid = new(40, 80, 50);
    private static readonly Color32 Garbage = new(120, 100, 70);
    private static readonly Color32 HallWalls = new(150, 156, 160);
    private static readonly Color32 HallRoof = new(90, 96, 100);
    private static readonly Color32 OfficeDoor = new(70, 90, 120);
    private static readonly Color32 BayPaint = new(230, 200, 40);
    private static readonly Color32 Timber = new(150, 112, 70);
    private static readonly Color32 Awning = new(200, 70, 60);

    public static void RegisterTemplates()
    {
        // Each lambda makes a fresh object on every call, with no parent, an empty id and a zero
        // pose, so naming and placing it are left to whoever asks for the template.
        WorldTemplates.Register(TrashCanTemplate, () => Can(null, string.Empty, Vector3.Zero).SceneObject);
        WorldTemplates.Register(TrashZoneTemplate, () => Zone(null, string.Empty, Vector3.Zero).SceneObject);
        WorldTemplates.Register(FactoryTemplate, () => Factory(null, string.Empty, Vector3.Zero, 0f, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(FactoryBayTemplate, () => Bay(null, FactoryBayTemplate, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(UnloadPointTemplate, () => Bay(null, UnloadPointTemplate, string.Empty, Vector3.Zero, 0f).SceneObject);
    }

    /// <summary>A trash zone entity; its cans are added under it with <see cref="AddCan"/>.</summary>
    public static EntityController Zone(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, TrashZoneTemplate, uniqueId, position);
        var root = entity.SceneObject;
        root.AddComponent<TrashZoneDataComponent>();
        root.AddComponent<TrashZoneLogicComponent>();
        MapIcon(root, TrashZoneTemplate, 0.14f);
        return entity;
    }

    /// <summary>
    /// The zone must come from Zone or carry the same components: the zone data lookup below is
    /// taken as non-null and would throw otherwise.
    /// </summary>
    public static TrashPointLogicComponent AddCan(EntityController zone, string uniqueId, Vector3 worldPosition)
    {
        // The child root is looked up first so that a second can joins the first one's parent; it
        // is created only when the zone has none yet.
        var children = zone.SceneObject.Transform.Find(EntityController.ChildEntitiesRootName)?.SceneObject ?? new SceneObject(EntityController.ChildEntitiesRootName, zone.SceneObject);
        var can = Can(children, uniqueId, Vector3.Zero);
        // Set after parenting and in world space, so the zone's own offset is not added again:
        // with an unrotated zone at x = 100, a can meant for x = 103 would land at 203 if this
        // were passed as its local position.
        can.Transform.Position = worldPosition;
        var logic = can.SceneObject.GetComponent<TrashPointLogicComponent>()!;
        // The link runs both ways: the can knows its zone here, and the next step lists the can
        // among the zone's points. Setting only one side would leave the two disagreeing about
        // membership.
        can.SceneObject.GetComponent<TrashPointDataComponent>()!.ParentZone = zone.SceneObject.GetComponent<TrashZoneLogicComponent>();
        zone.SceneObject.GetComponent<TrashZoneDataComponent>()!.TrashPoints.Add(logic);
        return logic;
    }

    /// <summary>A can on the pavement: full or empty looks, on the map while the job wants it, near enough to empty only within 10 m.</summary>
    public static EntityController Can(SceneObject? parent, string uniqueId, Vector3 localPosition)
    {
        var entity = PropParts.Entity(parent, TrashCanTemplate, uniqueId, localPosition);
        var root = entity.SceneObject;
        root.AddComponent<TrashPointDataComponent>();
        root.AddComponent<TrashPointLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        // The distances are listed in ascending order, near before far; the first is the 10 m
        // limit for emptying the can, so changing it alters play and not only drawing.
        lod.LodDistances = new List<float> { CanNearDistance, CanDrawDistance };
        root.AddComponent<LodLogicComponent>();
        MapIcon(root, TrashCanTemplate, 0.08f);
        // Half the height is used as the centre, so the body stands on the ground and its rim is
        // at y = 1, the height the heap and both lids are placed around.
        PropParts.Box(root, "CanBody", new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.7f), CanBody, layer: PhysicsLayers.Props);
        var view = PropParts.View(entity);
        var cans = view.AddComponent<TrashCanViewComponent>();
        // The two looks hang under separate roots so that either can be shown as a whole. The body
        // stays outside both, which keeps its collider in place whichever look is shown.
        var full = new SceneObject("WithGarbage", view);
        PropParts.Box(full, "Heap", new Vector3(0f, 1.08f, 0f), new Vector3(0.6f, 0.22f, 0.6f), Garbage, solid: false);
        PropParts.Box(full, "LidOpen", new Vector3(0f, 1.3f, -0.38f), new Vector3(0.72f, 0.5f, 0.04f), CanLid, solid: false);
        var empty = new SceneObject("Empty", view);
        PropParts.Box(empty, "LidShut", new Vector3(0f, 1.02f, 0f), new Vector3(0.74f, 0.04f, 0.74f), CanLid, solid: false);
        cans._withGarbageViewRoot = full;
        cans._emptyViewRoot = empty;
        return entity;
    }

    /// <summary>The waste depot: a hall set back from the street with an office door, its truck's bay at the kerb.</summary>
    public static EntityController Factory(SceneObject? parent, string uniqueId, Vector3 position, float yaw, Vector3 bayGround, float bayYaw)
    {
        var entity = PropParts.Entity(parent, FactoryTemplate, uniqueId, position, yaw);
        var root = entity.SceneObject;
        var data = root.AddComponent<TrashFactoryBuildingDataComponent>();
        var building = root.AddComponent<TrashFactoryBuildingLogicComponent>();
        MapIcon(root, FactoryTemplate, 0.16f);
        // Local +z runs from the street into the lot.
        PropParts.Box(root, "Hall", new Vector3(0f, 3.5f, 14f), new Vector3(18f, 7f, 18f), HallWalls);
        // The hall is 7 high, so a 0.3 thick roof centred at 7.15 rests exactly on its top; move
        // both together.
        PropParts.Box(root, "HallRoof", new Vector3(0f, 7.15f, 14f), new Vector3(18.6f, 0.3f, 18.6f), HallRoof, solid: false);
        // The hall's front face is at z = 14 - 9 = 5, and the door spans 4.88 to 5.00, so it sits
        // on the wall facing the street. A deeper or shifted hall would bury it or leave it
        // floating.
        var door = PropParts.Box(root, "OfficeDoor", new Vector3(-3.6f, 1.1f, 4.94f), new Vector3(2.4f, 2.2f, 0.12f), OfficeDoor, layer: PhysicsLayers.Interaction);
        // The interaction point sits on the door, but it is bound to the depot entity, so using
        // the door addresses the building.
        door.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        door.AddComponent<InteractionHint>().TextKey = FactoryTemplate;
        var rotation = EulerAngles.ToQuaternion(new Vector3(0f, bayYaw, 0f));
        // The truck's spawn spot, the parking bay and the unload bay share this ground point and
        // rotation; a new truck therefore appears inside both bays.
        var spot = VehicleRespawnPoints.Add(root, bayGround, rotation);
        data.TrashCarSpawnPoint = spot;
        // Created without a lookup, unlike in AddCan, because the depot's root has only just been
        // made.
        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        // Bay ids are derived from the depot's: "trash_factory_1" gives "trash_factory_bay_1" and
        // "trash_unload_point_1". A non-empty id must contain the depot's template name, since
        // Replace returns other text unchanged and all three entities would then share one id.
        string bayId = uniqueId.Length > 0 ? uniqueId.Replace(FactoryTemplate, FactoryBayTemplate, StringComparison.Ordinal) : string.Empty;
        string unloadId = uniqueId.Length > 0 ? uniqueId.Replace(FactoryTemplate, UnloadPointTemplate, StringComparison.Ordinal) : string.Empty;
        var bay = Bay(children, FactoryBayTemplate, bayId, Vector3.Zero, 0f);
        // Bay was given a zero local pose; the real one is applied here because bayGround and
        // bayYaw are not relative to the depot's position and yaw.
        bay.Transform.SetPositionAndRotation(bayGround, rotation);
        // Bay adds no checker itself: this bay and the unload bay get different ones, and that is
        // what tells apart two otherwise overlapping volumes.
        bay.SceneObject.AddComponent<TrashCarParkingEntityCheckerLogicComponent>();
        // The placer is the one Bay added to its root, and the car service below takes the same
        // reference, so building and service watch one bay.
        data.CarParkingPlacerLink = bay.SceneObject.GetComponent<TriggerPlacerLogicComponent>();
        root.AddComponent<TrashFactoryCarServiceDataComponent>().TargetCarPlacer = data.CarParkingPlacerLink;
        root.AddComponent<TrashFactoryCarServiceLogicComponent>();
        var unload = Bay(children, UnloadPointTemplate, unloadId, Vector3.Zero, 0f);
        unload.Transform.SetPositionAndRotation(bayGround, rotation);
        unload.SceneObject.AddComponent<TrashCarParkingAndUnloadEntityCheckerLogicComponent>();
        var unloadData = unload.SceneObject.AddComponent<TrashUnloadPointDataComponent>();
        // These links send the unload point to this depot and to its own bay's placer, not to the
        // parking bay's.
        unloadData.TargetBuilding = building;
        unloadData.TriggerPlacer = unload.SceneObject.GetComponent<TriggerPlacerLogicComponent>();
        unload.SceneObject.AddComponent<TrashUnloadPointLogicComponent>();
        return entity;
    }

    /// <summary>A truck bay at the kerb: a painted box whose volume takes the one truck its checker accepts.</summary>
    public static EntityController Bay(SceneObject? parent, string template, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = PropParts.Entity(parent, template, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        var placer = root.AddComponent<TriggerPlacerDataComponent>();
        // The query looks at the Default layer and ignores triggers, so the volumes of the two
        // overlapping bays, which are triggers on another layer, do not count as something
        // standing in the bay.
        placer.LayerMask = PhysicsLayers.MaskOf(PhysicsLayers.Default);
        placer.QueryTriggerInteraction = QueryTriggerMode.Ignore;
        placer.UpdateTime = 0.5f;
        var volume = new SceneObject("BayVolume", root) { Layer = PhysicsLayers.IgnoreRaycast };
        // With a height of 2 the volume spans y = 0.2 to 2.2, which keeps it clear of the ground.
        volume.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 2f, 7f);
        // Refresh comes after the size is set, so that the collider is brought up to date with its
        // final dimensions; the flames' triggers follow the same order.
        box.Refresh();
        placer.CastVolume = box;
        root.AddComponent<TriggerPlacerLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 60f, 200f };
        root.AddComponent<LodLogicComponent>();
        // Only the unload bay is painted and given a lamp. The parking bay lies at the same pose,
        // so painting it too would draw the same lines twice.
        if (template == UnloadPointTemplate)
        {
            // The lines lie just inside the volume's edges: x = 1.4 against a half width of 1.5,
            // and 6.6 long against 7. Resize them with the box so the paint still shows where a
            // truck counts.
            foreach (float side in new[] { -1.4f, 1.4f })
                PropParts.Box(root, "BayLine", new Vector3(side, 0.12f, 0f), new Vector3(0.12f, 0.02f, 6.6f), BayPaint, solid: false);
            // A lamp at the bay's head: green while a loaded truck stands on it, red otherwise.
            var view = PropParts.View(entity);
            var marker = PropParts.Box(view, "BayMarker", new Vector3(-1.4f, 0.14f, 3.5f), new Vector3(0.5f, 0.05f, 0.5f), new Color32(255, 255, 255), solid: false);
            var lamp = marker.GetComponent<MeshRenderer>()!;
            // Each unload bay gets its own Material instance, so recolouring one lamp's material
            // leaves other bays alone.
            lamp.SharedMaterial = new Material("BayMarker") { Color = ParkingCheckerViewComponent.Free, ShaderName = Material.UnlitShader };
            view.AddComponent<ParkingCheckerViewComponent>().targetMeshRenderer = lamp;
        }
        return entity;
    }

    /// <summary>A fire area whose flames sit at the local points over a small building.</summary>
    public static FireAreaController FireArea(SceneObject parent, string id, Vector3 position, float yaw, bool stall)
    {
        // The area does nothing until it is in FiremanJobManager.FireAreas: OnLevelStart calls
        // Init on the listed areas, which gives each part its area, trigger and flames.
        var root = new SceneObject(id, parent);
        root.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        var area = root.AddComponent<FireAreaController>();
        area.AreaId = id;
        Vector3[] flames;
        if (stall)
        {
            PropParts.Box(root, "StallCounter", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 1.2f), Timber);
            PropParts.Box(root, "StallAwning", new Vector3(0f, 2.3f, 0f), new Vector3(3.4f, 0.1f, 1.8f), Awning, solid: false);
            // Two flames stand above the counter, whose top is at 1.0, and one sits on the awning,
            // whose top is at 2.35.
            flames = new[] { new Vector3(-0.9f, 1.3f, 0f), new Vector3(0.9f, 1.3f, 0f), new Vector3(0f, 2.4f, 0f) };
        }
        else
        {
            PropParts.Box(root, "KioskWalls", new Vector3(0f, 1.3f, 0f), new Vector3(3f, 2.6f, 2.6f), Timber);
            PropParts.Box(root, "KioskRoof", new Vector3(0f, 2.7f, 0f), new Vector3(3.4f, 0.2f, 3f), Awning, solid: false);
            // Two flames burn on the roof, and one stands outside each z wall: the walls end at
            // 1.3, the flames sit at 1.4, so the solid box does not enclose them.
            flames = new[] { new Vector3(-0.8f, 2.9f, 0f), new Vector3(0.8f, 2.9f, 0f), new Vector3(0f, 1.2f, -1.4f), new Vector3(0f, 1.2f, 1.4f) };
        }
        // All parts must be listed here, because the area counts as out once no part in FireParts
        // is burning.
        for (int i = 0; i < flames.Length; i++) area.FireParts.Add(Flame(root, i, flames[i]));
        return area;
    }

    private static FirePartController Flame(SceneObject area, int index, Vector3 local)
    {
        var flame = new SceneObject("FirePart_" + (index + 1), area) { Layer = PhysicsLayers.FireParts };
        flame.Transform.LocalPosition = local;
        // The trigger must be on the same object as the part, where FirePartController.Init looks
        // for it. Init then disables it until the part burns.
        var trigger = flame.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = FlameRadius;
        trigger.Refresh();
        var part = flame.AddComponent<FirePartController>();
        part.MaxHealthPoints = FlameHealth;
        // Both values are set so that the first fire and a relit one, which copies the maximum,
        // need the same water.
        part.HealthPoints = FlameHealth;
        // The particles sit on a child object because Init searches the children for them, and
        // ApplyLook activates that child when the part is lit.
        var fire = new SceneObject("Flames", flame).AddComponent<ParticleSystem>();
        fire.PlayOnEnable = false;
        fire.EmissionRate = 30f;
        fire.StartLifetime = 0.9f;
        fire.StartSpeed = 1.6f;
        fire.StartSize = 0.7f;
        fire.SpreadAngle = 20f;
        fire.ShapeRadius = 0.5f;
        // Positive y gravity pushes the particles upwards. At 30 a second living 0.9 s, about 27
        // are alive at once.
        fire.Gravity = new Vector3(0f, 1.5f, 0f);
        fire.StartColor = new Color(1.00f, 0.59f, 0.12f, 0.90f);
        fire.EndColor = new Color(0.35f, 0.31f, 0.31f, 0.00f);
        // Playing on enable is off and the system is stopped, so a newly built area shows no fire
        // before it is lit.
        fire.Stop();
        // Smoke rises from the same flame.
        var smoke = new SceneObject("Smoke", fire.SceneObject).AddComponent<ParticleSystem>();
        smoke.PlayOnEnable = false;
        smoke.EmissionRate = 8f;
        smoke.StartLifetime = 3f;
        smoke.StartSpeed = 1.2f;
        smoke.StartSize = 1.2f;
        smoke.Gravity = new Vector3(0f, 0.6f, 0f);
        smoke.StartColor = new Color(0.27f, 0.27f, 0.28f, 0.63f);
        smoke.EndColor = new Color(0.47f, 0.47f, 0.49f, 0.00f);
        smoke.Stop();
        return part;
    }

    private static void MapIcon(SceneObject root, string titleKey, float size)
    {
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = MapMarkerLayer.Other;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.Other);
        icon.IconSizeInUnits = new Vector2(size, size);
        icon.TitleKey = titleKey;
        // Everything except the depot has its icon shown under manual control, so zones and cans
        // appear on the map only when told to.
        icon.ManualShowingControl = titleKey != FactoryTemplate;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();
    }
}
