/*
 * Builds the objects behind the station templates out of coloured boxes and components.
 * RegisterTemplates ties each template name to a builder. A station builder calls Placed for the
 * entity, its view and its tap collider, hangs boxes that are not solid on the view, and puts the
 * data and logic components on the entity's root. Conversion adds the parts shared by stations
 * that convert items, and ConversionToWorld is the variant that sets products down in the world.
 * Plants are bare models without an entity.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Stations.Colors;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Stations.Decor;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Groundplaced;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Stations.Resources;
using Coastborne.Game.Stations.Storage;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Volumes;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Renewables;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Camp;

/// <summary>
/// The low-poly object templates of the placed stations and objects: flat-coloured boxes, each with a solid part up
/// to 2 m high that takes the crosshair's tap, and the components of its kind.
/// </summary>
public static class StationObjects
{
    /// <summary>
    /// Each station's name is both its key in WorldTemplates and the template name given to its
    /// entity. StarterCampLevelLogic looks templates up by these names and compares them to decide
    /// what to stock.
    /// </summary>
    public const string Workbench = "workbench";
    public const string Campfire = "campfire";
    public const string StorageBox = "storage_box";
    public const string BedTemplate = "bed";
    public const string GardenBed = "garden_bed";
    public const string TanningRack = "tanning_rack";
    public const string PetHouse = "pet_house";
    public const string ChristmasTree = "christmas_tree";
    public const string Well = "well";
    public const string BerryBushPlant = "berry_bush_plant";
    public const string ApplePlant = "apple_plant";

    /// <summary>The crosshair sits at eye height: a low object takes the tap on a part this high.</summary>
    public const float TapHeight = 2f;

    /// <summary>
    /// The colours are shared between objects: Cloth is also the well's water and Pillow also the
    /// tree's garlands, so changing one for the bed changes those too.
    /// </summary>
    private static readonly Color32 Wood = new(150, 104, 62);
    private static readonly Color32 DarkWood = new(96, 66, 42);
    private static readonly Color32 Stone = new(120, 118, 112);
    private static readonly Color32 Ember = new(230, 110, 30);
    private static readonly Color32 Flame = new(255, 210, 80);
    private static readonly Color32 Fish = new(150, 170, 185);
    private static readonly Color32 Cloth = new(70, 110, 160);
    private static readonly Color32 Pillow = new(235, 232, 220);
    private static readonly Color32 Soil = new(84, 58, 36);
    private static readonly Color32 Leaf = new(60, 130, 58);
    private static readonly Color32 Berry = new(150, 30, 60);
    private static readonly Color32 Hide = new(176, 140, 100);
    private static readonly Color32 Roof = new(150, 60, 44);
    private static readonly Color32 Needles = new(34, 96, 52);

    /// <summary>
    /// Registers the builders without running them here. The plants go through lambdas because
    /// Plant takes a name and a fruit colour.
    /// </summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(Workbench, BuildWorkbench);
        WorldTemplates.Register(Campfire, BuildCampfire);
        WorldTemplates.Register(StorageBox, BuildStorageBox);
        WorldTemplates.Register(BedTemplate, BuildBed);
        WorldTemplates.Register(GardenBed, BuildGardenBed);
        WorldTemplates.Register(TanningRack, BuildTanningRack);
        WorldTemplates.Register(PetHouse, BuildPetHouse);
        WorldTemplates.Register(ChristmasTree, BuildChristmasTree);
        WorldTemplates.Register(Well, BuildWell);
        WorldTemplates.Register(BerryBushPlant, () => Plant(BerryBushPlant, Berry));
        WorldTemplates.Register(ApplePlant, () => Plant(ApplePlant, new Color32(200, 40, 30)));
    }

    private static SceneObject BuildWorkbench()
    {
        var (entity, view) = Placed(Workbench, "workbench", new Vector3(1.6f, TapHeight, 0.8f));
        // Boxes are placed by their centre: the legs, 0.8 high and centred at 0.4, stand on the
        // ground and end at 0.8, the underside of the top (0.85 - 0.05). The vice starts at 0.9,
        // the upper face.
        PropParts.Box(view, "Top", new Vector3(0f, 0.85f, 0f), new Vector3(1.6f, 0.1f, 0.8f), Wood, solid: false);
        foreach (var x in new[] { -0.7f, 0.7f })
        foreach (var z in new[] { -0.3f, 0.3f })
            PropParts.Box(view, "Leg", new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f), DarkWood, solid: false);
        PropParts.Box(view, "Vice", new Vector3(0.6f, 0.97f, 0.25f), new Vector3(0.2f, 0.14f, 0.2f), Stone, solid: false);
        Conversion<WorkbenchComponent>(entity);
        return entity.SceneObject;
    }

    private static SceneObject BuildTanningRack()
    {
        var (entity, view) = Placed(TanningRack, "tanning_rack", new Vector3(1.4f, TapHeight, 0.5f));
        PropParts.Box(view, "PostL", new Vector3(-0.65f, 0.8f, 0f), new Vector3(0.08f, 1.6f, 0.08f), DarkWood, solid: false);
        PropParts.Box(view, "PostR", new Vector3(0.65f, 0.8f, 0f), new Vector3(0.08f, 1.6f, 0.08f), DarkWood, solid: false);
        PropParts.Box(view, "Bar", new Vector3(0f, 1.55f, 0f), new Vector3(1.4f, 0.08f, 0.08f), DarkWood, solid: false);
        // The skin reaches from 0.5 to 1.5, just below the bar's underside at 1.51. Its object is
        // kept because the view component on the next line needs the reference.
        var skin = PropParts.Box(view, "Skin", new Vector3(0f, 1.0f, 0f), new Vector3(1.0f, 1.0f, 0.03f), Hide, solid: false);
        view.AddComponent<TanningRackViewComponent>().Skin = skin;
        Conversion<TanningRackComponent>(entity);
        return entity.SceneObject;
    }

    private static SceneObject BuildCampfire()
    {
        var (entity, view) = Placed(Campfire, "campfire", new Vector3(1.0f, TapHeight, 1.0f));
        for (int i = 0; i < 6; i++)
        {
            // Six stones, 60 degrees apart on a circle of radius 0.45: stone 0 lies at x 0.45 and
            // stone 3 opposite it at x -0.45. Another number of stones needs another angle step.
            float angle = i * MathF.PI / 3f;
            PropParts.Box(view, "Stone", new Vector3(MathF.Cos(angle) * 0.45f, 0.08f, MathF.Sin(angle) * 0.45f), new Vector3(0.2f, 0.16f, 0.2f), Stone, solid: false);
        }
        PropParts.Box(view, "LogA", new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.1f, 0.1f), DarkWood, solid: false);
        PropParts.Box(view, "LogB", new Vector3(0f, 0.18f, 0f), new Vector3(0.1f, 0.1f, 0.6f), DarkWood, solid: false);
        var campfire = view.AddComponent<CampfireViewComponent>();
        // The flames, fish, light and sound are handed to the view component as they are made; the
        // stones, logs and spit are not, so it gets no reference to them.
        campfire.Fire = PropParts.Box(view, "Flames", new Vector3(0f, 0.36f, 0f), new Vector3(0.25f, 0.32f, 0.25f), Ember, solid: false);
        // Parented to the flames and not to the view, so the core belongs to the object that Fire
        // refers to. Its position counts from the flames' centre.
        PropParts.Box(campfire.Fire, "Core", new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.3f, 0.12f), Flame, solid: false);
        campfire.Meat = PropParts.Box(view, "Fish", new Vector3(0f, 0.62f, 0f), new Vector3(0.4f, 0.08f, 0.14f), Fish, solid: false);
        // Runs through the fish at the same height of 0.62; being 0.9 long against 0.4, it sticks
        // out 0.25 at each end.
        PropParts.Box(view, "Spit", new Vector3(0f, 0.62f, 0f), new Vector3(0.9f, 0.03f, 0.03f), DarkWood, solid: false);
        var light = Place(view, "FireLight", new Vector3(0f, 0.6f, 0f)).AddComponent<PointLight>();
        light.Color = new Color(1f, 0.6f, 0.25f);
        light.Range = 6f;
        campfire.Light = light;
        campfire.Sound = FireSound(view, new Vector3(0f, 0.3f, 0f));
        // The fire's power parts come on top of the usual conversion set. The fuel inventory that
        // a new camp fills with wood takes its name from FireConversionPowerComponent.
        entity.SceneObject.AddComponent<FireConversionPowerDataComponent>();
        entity.SceneObject.AddComponent<FireConversionPowerComponent>();
        Conversion<CampfireComponent>(entity);
        return entity.SceneObject;
    }

    private static SceneObject BuildStorageBox()
    {
        var (entity, view) = Placed(StorageBox, "storage_box", new Vector3(1.0f, TapHeight, 0.6f));
        // The lid rests on the body's top at 0.62 and overhangs it by 0.02 on each side.
        PropParts.Box(view, "Lid", new Vector3(0f, 0.66f, 0f), new Vector3(1.04f, 0.08f, 0.64f), DarkWood, solid: false);
        PropParts.Box(view, "Body", new Vector3(0f, 0.31f, 0f), new Vector3(1.0f, 0.62f, 0.6f), Wood, solid: false);
        // No conversion parts here: the box only stores. A new camp's first items go into the
        // inventory named by this component.
        entity.SceneObject.AddComponent<StorageInventoryComponent>();
        return entity.SceneObject;
    }

    private static SceneObject BuildBed()
    {
        var (entity, view) = Placed(BedTemplate, "bed", new Vector3(1.0f, TapHeight, 2.0f));
        PropParts.Box(view, "Frame", new Vector3(0f, 0.2f, 0f), new Vector3(1.0f, 0.4f, 2.0f), DarkWood, solid: false);
        // The layers overlap by 0.01, so no gap shows between them: the frame ends at 0.4 where
        // the mattress has begun at 0.39, and the pillow begins at 0.5 inside the mattress, which
        // ends at 0.51.
        PropParts.Box(view, "Mattress", new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.12f, 1.9f), Cloth, solid: false);
        // The bed lies along z with its head at the positive end; the pillow reaches 0.895, within
        // the mattress's edge at 0.95.
        PropParts.Box(view, "Pillow", new Vector3(0f, 0.55f, 0.72f), new Vector3(0.6f, 0.1f, 0.35f), Pillow, solid: false);
        entity.SceneObject.AddComponent<BedLogicComponent>();
        return entity.SceneObject;
    }

    private static SceneObject BuildGardenBed()
    {
        var (entity, view) = Placed(GardenBed, "garden_bed", new Vector3(1.4f, TapHeight, 1.0f));
        PropParts.Box(view, "Frame", new Vector3(0f, 0.15f, 0f), new Vector3(1.4f, 0.3f, 1.0f), Wood, solid: false);
        PropParts.Box(view, "Soil", new Vector3(0f, 0.28f, 0f), new Vector3(1.3f, 0.06f, 0.9f), Soil, solid: false);
        entity.SceneObject.AddComponent<GardenBedDataComponent>();
        entity.SceneObject.AddComponent<GardenBedLogicComponent>();
        var garden = view.AddComponent<GardenBedViewComponent>();
        // The plant places are empty points at 0.31, the top of the soil (0.28 + 0.03), so a model
        // whose origin is at its foot stands on the soil. Raising the soil means raising them too.
        garden.PlantPlaceCentral = Place(view, "PlantPlaceCentral", new Vector3(0f, 0.31f, 0f));
        // The remainder picks the side and the half picks the row: 0 is (-0.35, -0.22), 1 is
        // (0.35, -0.22), 2 is (-0.35, 0.22) and 3 is (0.35, 0.22).
        for (int i = 0; i < 4; i++)
            garden.PlantPlaces.Add(Place(view, "PlantPlace_" + i, new Vector3(i % 2 == 0 ? -0.35f : 0.35f, 0.31f, i < 2 ? -0.22f : 0.22f)));
        return entity.SceneObject;
    }

    private static SceneObject BuildPetHouse()
    {
        var (entity, view) = Placed(PetHouse, "pet_house", new Vector3(1.0f, TapHeight, 1.0f));
        PropParts.Box(view, "Walls", new Vector3(0f, 0.4f, 0f), new Vector3(1.0f, 0.8f, 1.0f), Wood, solid: false);
        PropParts.Box(view, "Roof", new Vector3(0f, 0.9f, 0f), new Vector3(1.15f, 0.2f, 1.15f), Roof, solid: false);
        // The door's centre is just past the wall's face at 0.5, so it stands out by 0.015 and
        // does not share a plane with the wall, which would flicker.
        PropParts.Box(view, "Door", new Vector3(0f, 0.3f, 0.505f), new Vector3(0.4f, 0.5f, 0.02f), DarkWood, solid: false);
        PropParts.Box(view, "Bowl", new Vector3(0.35f, 0.05f, 0.75f), new Vector3(0.25f, 0.1f, 0.25f), Stone, solid: false);
        entity.SceneObject.AddComponent<PetHouseDataComponent>();
        entity.SceneObject.AddComponent<PetHouseLogicComponent>();
        return entity.SceneObject;
    }

    private static SceneObject BuildWell()
    {
        var (entity, view) = Placed(Well, "well", new Vector3(0.9f, TapHeight, 0.9f));
        PropParts.Box(view, "Ring", new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.9f), Stone, solid: false);
        PropParts.Box(view, "Water", new Vector3(0f, 0.66f, 0f), new Vector3(0.7f, 0.04f, 0.7f), Cloth, solid: false);
        // The posts start inside the ring at 0.35 and end at 1.65, a little past the roof's
        // underside at 1.64, so both joints look closed.
        PropParts.Box(view, "PostL", new Vector3(-0.42f, 1.0f, 0f), new Vector3(0.08f, 1.3f, 0.08f), DarkWood, solid: false);
        PropParts.Box(view, "PostR", new Vector3(0.42f, 1.0f, 0f), new Vector3(0.08f, 1.3f, 0.08f), DarkWood, solid: false);
        PropParts.Box(view, "Roof", new Vector3(0f, 1.7f, 0f), new Vector3(1.1f, 0.12f, 0.8f), Roof, solid: false);
        // The well is a renewable resource and not a conversion station, so it gets this data and
        // logic pair in place of the Conversion set.
        entity.SceneObject.AddComponent<RenewableResourceDataComponent>();
        entity.SceneObject.AddComponent<RenewableResourceLogicComponent>();
        entity.SceneObject.AddComponent<WellComponent>();
        return entity.SceneObject;
    }

    private static SceneObject BuildChristmasTree()
    {
        var (entity, view) = Placed(ChristmasTree, "christmas_tree", new Vector3(1.0f, TapHeight, 1.0f));
        PropParts.Box(view, "Trunk", new Vector3(0f, 0.2f, 0f), new Vector3(0.15f, 0.4f, 0.15f), DarkWood, solid: false);
        PropParts.Box(view, "Lower", new Vector3(0f, 0.7f, 0f), new Vector3(1.0f, 0.6f, 1.0f), Needles, solid: false);
        PropParts.Box(view, "Upper", new Vector3(0f, 1.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Needles, solid: false);
        var tree = view.AddComponent<ChristmasTreeViewComponent>();
        // The length of this array sets how many garlands are made; a further colour adds a
        // further, higher and narrower one.
        var colors = new[] { new Color(1f, 0.2f, 0.2f), new Color(1f, 0.85f, 0.2f), new Color(0.3f, 0.5f, 1f) };
        for (int i = 0; i < colors.Length; i++)
        {
            var garland = PropParts.Box(view, "Garland_" + i, new Vector3(0f, 0.55f + i * 0.35f, 0f), new Vector3(1.02f - i * 0.22f, 0.05f, 1.02f - i * 0.22f), Pillow, solid: false);
            // Material links and colours are added in the same pass, so index i in both lists
            // means the same garland. Keep the two additions together.
            tree.GarlandMaterials.Add(new MaterialLink { Renderer = garland.GetComponent<MeshRenderer>() });
            tree.Colors.Add(colors[i]);
        }
        var light = Place(view, "GarlandLight", new Vector3(0f, 1.2f, 0f)).AddComponent<PointLight>();
        light.Range = 4f;
        tree.PointLight = light;
        // These sit on the entity's root, while the component with the garlands and the light sits
        // on the view.
        entity.SceneObject.AddComponent<ColorSaverDataComponent>();
        entity.SceneObject.AddComponent<ColorSaverLogicComponent>();
        return entity.SceneObject;
    }

    /// <summary>A grown plant model: a leafy clump with fruit, scaled by the bed as it grows.</summary>
    private static SceneObject Plant(string name, Color32 fruit)
    {
        // A plain object with no entity, view or tap area. The leaves are centred at half their
        // height, so the origin is at the plant's foot and scaling the root grows it upwards from
        // the soil.
        var root = new SceneObject(name);
        PropParts.Box(root, "Leaves", new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Leaf, solid: false);
        // The fruits are centred on or near opposite faces of the leaves, at z 0.2 and -0.2, so
        // about half of each shows.
        PropParts.Box(root, "FruitA", new Vector3(0.12f, 0.3f, 0.2f), new Vector3(0.08f, 0.08f, 0.08f), fruit, solid: false);
        PropParts.Box(root, "FruitB", new Vector3(-0.15f, 0.22f, -0.19f), new Vector3(0.08f, 0.08f, 0.08f), fruit, solid: false);
        return root;
    }

    /// <summary>
    /// A ground-placed entity with its inventories, health and hits, its view object and the solid part that takes
    /// the tap and the hits; the part is <paramref name="tapSize"/> big, standing on the ground.
    /// </summary>
    /// <summary>
    /// A station with its tap area: ground-placed (health, pose, crowbar), or, when <paramref name="furniture"/>,
    /// a piece of a building plot's furniture (condition, plot link, moving, value).
    /// </summary>
    internal static (EntityController Entity, SceneObject View) Placed(string template, string hintKey, Vector3 tapSize,
        SceneObject? parent = null, string uniqueId = "", Vector3 position = default, float yaw = 0f, bool furniture = false)
    {
        // The template builders leave parent, id, position and yaw at their defaults; a caller
        // that builds straight into a scene passes its own.
        var entity = PropParts.Entity(parent, template, uniqueId, position, yaw);
        var root = entity.SceneObject;
        // Added for both kinds, ahead of the components that the builders put on the same root
        // later.
        root.AddComponent<InventoryDataComponent>();
        if (furniture)
        {
            // Takes the place of the whole ground-placed set below, so a furniture piece has none
            // of those components, and further down it gets no GroundplacedViewComponent either.
            FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Stone);
        }
        else
        {
            root.AddComponent<GroundplacedDataComponent>();
            root.AddComponent<HealthDataComponent>();
            root.AddComponent<HealthLogicComponent>();
            root.AddComponent<GroundplacedHitableLogicComponent>();
            root.AddComponent<GroundplacedLogicComponent>();
        }
        var view = PropParts.View(entity);
        var hits = view.AddComponent<HitableViewComponent>();
        // The one collider of the station made here: the builders' visible boxes are not solid, so
        // taps and hits meet this area, whatever the shape drawn inside it.
        var tap = new SceneObject("TapArea", view) { Layer = PhysicsLayers.Props };
        // Raised by half its height so that it stands on the ground: an area 2 high has its centre
        // at 1.
        tap.Transform.LocalPosition = new Vector3(0f, tapSize.Y * 0.5f, 0f);
        var collider = tap.AddComponent<BoxCollider>();
        collider.Size = tapSize;
        // The size is set after the collider was added to its object, so it is refreshed to take
        // the new size.
        collider.Refresh();
        // Hands the tap collider to the ground-placed view as a main collider; furniture has no
        // such view.
        if (!furniture) view.AddComponent<GroundplacedViewComponent>().MainColliders.Add(collider);
        // The three components on the tap object lead from the collider back to the station: the
        // interaction to the entity, the hint to its text, and the hits to the component on the
        // view.
        tap.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        // The key is joined here, so callers pass it without the prefix: "workbench" becomes
        // "hint_workbench".
        tap.AddComponent<InteractionHint>().TextKey = "hint_" + hintKey;
        tap.AddComponent<HitableViewLink>()._targetViewComponent = hits;
        return (entity, view);
    }

    /// <summary>
    /// Adds the shared conversion data, the player inventory part and the inventory destination,
    /// then the station's own component last, and returns that one so the caller can set it up
    /// further. The entity should come from Placed, which has already added the inventories.
    /// </summary>
    internal static T Conversion<T>(EntityController entity) where T : ConversionStationComponent, new()
    {
        var root = entity.SceneObject;
        root.AddComponent<ConversionDataComponent>();
        root.AddComponent<ConversionPlayerInventoryBasedComponent>();
        root.AddComponent<DestinationInventoryLogicComponent>();
        return root.AddComponent<T>();
    }

    /// <summary>
    /// A station whose products are set down beside it rather than kept in a slot (big items such as bricks go to no
    /// inventory): each finished item waits in the entity's holder list until the spot is clear, then lies there.
    /// </summary>
    internal static T ConversionToWorld<T>(EntityController entity, Vector3 spotLocalPosition) where T : ConversionStationComponent, new()
    {
        var root = entity.SceneObject;
        root.AddComponent<ConversionDataComponent>();
        root.AddComponent<ConversionPlayerInventoryBasedComponent>();
        // The holder list and its destination stand where Conversion has
        // DestinationInventoryLogicComponent; this is what sends products to the world and not to
        // an inventory.
        root.AddComponent<ItemHolderListDataComponent>();
        root.AddComponent<ItemHolderListLogicComponent>();
        root.AddComponent<DestinationItemHoldersContainerLogicComponent>();
        var volume = root.AddComponent<VolumeCheckDataComponent>();
        // The checked space is raised 0.4 from the spot, so it covers the room above the point
        // where a product is laid.
        volume.VolumeBounds = new Bounds(spotLocalPosition + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.7f, 0.8f));
        // A mask has one bit for each layer; the shift picks out the Props layer alone, the layer
        // that Placed also gives to tap areas.
        volume.MaskToCast = 1 << PhysicsLayers.Props;
        root.AddComponent<VolumeCheckLogicComponent>();
        // Uses the same local position as the checked volume, so the place found clear is the
        // place where the item appears. Both count from the root, so they move and turn with the
        // station.
        root.AddComponent<SingleItemSpawnZoneDataComponent>().SpawnPoint = Place(root, "ResultSpawnPoint", spotLocalPosition).Transform;
        root.AddComponent<SingleItemSpawnZoneLogicComponent>();
        root.AddComponent<ConversionResultSpawnerDataComponent>();
        root.AddComponent<ConversionResultSpawnerLogicComponent>();
        return root.AddComponent<T>();
    }

    /// <summary>The point a fire's crackle comes from.</summary>
    internal static Coastborne.Game.Ui.Sound.SoundSourceController FireSound(SceneObject view, Vector3 localPosition) =>
        Place(view, "FireSound", localPosition).AddComponent<Coastborne.Game.Ui.Sound.SoundSourceController>();

    /// <summary>
    /// Makes an empty child that only marks a point, for lights, sounds, plants and products. The
    /// parent is given first, so the position counts from it.
    /// </summary>
    internal static SceneObject Place(SceneObject parent, string name, Vector3 localPosition)
    {
        var place = new SceneObject(name, parent);
        place.Transform.LocalPosition = localPosition;
        return place;
    }
}
