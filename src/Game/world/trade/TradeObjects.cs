/*
 * Assembles each place of trade in code: a builder gets an entity from PropParts, adds its data
 * and logic components, shapes it from boxes in local coordinates with the front on +Z, and binds
 * an interaction point where the thing can be used. RegisterTemplates offers the builders under
 * template names, with no parent and a zero position, while TradePlacements calls them directly
 * with a site's id, position and yaw. Two builders depend on the results of others: the assembly
 * line takes the processing building and the shop building takes the racks, so those have to be
 * built first.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Processing;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.World.Trade;

/// <summary>
/// Builds the places of trade: the drink point and free food truck by the landing, and in the city the ATM, the
/// store's racks, the building-materials shop with its paint sample and the processing building with its belt.
/// </summary>
public static class TradeObjects
{
    /// <summary>
    /// These names are taken from TradePlanner so that the registered template, the entity built
    /// for it and the case labels in TradePlacements all compare the same string.
    /// </summary>
    public const string DrinkPoint = TradePlanner.DrinkPoint;
    public const string FoodTruck = TradePlanner.FoodTruck;
    public const string Atm = TradePlanner.Atm;
    public const string MaterialsShop = TradePlanner.MaterialsShop;
    public const string PaintSample = TradePlanner.PaintSample;
    /// <summary>
    /// Defined here and not in the planner, because TradePlacements creates this entity from the
    /// racks it has just built and not from a case for a site.
    /// </summary>
    public const string ShopBuilding = "items_shop_building";
    public const string ProcessingBuilding = TradePlanner.ProcessingBuilding;
    public const string AssemblyLine = TradePlanner.AssemblyLine;
    public const string WoodBundle = TradePlanner.WoodBundle;
    /// <summary>
    /// WoodBundleLogicComponent.OnRestore reads this when it fills a bundle whose holder is empty
    /// and which is not yet registered for saving.
    /// </summary>
    public const int WoodBundleAmount = 10;

    /// <summary>The store's racks; what each sells is in its entity template.</summary>
    public static readonly string[] Racks = TradePlanner.Racks;

    private static readonly Color32 Steel = new(150, 156, 162);
    private static readonly Color32 Dark = new(52, 56, 62);
    private static readonly Color32 Water = new(70, 150, 210);
    private static readonly Color32 Truck = new(214, 90, 60);
    private static readonly Color32 Awning = new(240, 220, 120);
    private static readonly Color32 Tyre = new(30, 30, 32);
    private static readonly Color32 AtmBody = new(40, 96, 160);
    private static readonly Color32 Screen = new(120, 220, 200);
    private static readonly Color32 Shelf = new(176, 132, 84);
    private static readonly Color32 Wall = new(200, 196, 186);
    private static readonly Color32 Roof = new(90, 96, 104);
    private static readonly Color32 Belt = new(44, 44, 48);
    private static readonly Color32 BeltSlat = new(96, 96, 102);
    /// <summary>
    /// Sets both how many slats are built and how far apart they stand, so they stay evenly spread
    /// when it changes: 8 slats on 6.4 units stand 0.8 apart, 16 would stand 0.4 apart.
    /// </summary>
    private const int BeltSlats = 8;
    private static readonly Color32 Bark = new(150, 104, 60);
    private static readonly Color32 White = new(244, 244, 240);
    /// <summary>
    /// Matched to Racks by index, so the template at Racks[2] gets the third colour. A rack
    /// template added to the planner needs a colour at the same index here, or BuildRack reads past
    /// the end of this array.
    /// </summary>
    private static readonly Color32[] RackSigns = { new(70, 150, 210), new(90, 140, 180), new(220, 60, 60), new(40, 130, 70) };

    /// <summary>
    /// Each factory returns the scene object and not its controller, built without a parent at the
    /// origin, so position and parent are left to whoever asks for the template.
    /// </summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(DrinkPoint, static () => BuildDrinkPoint(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(FoodTruck, static () => BuildFoodTruck(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(Atm, static () => BuildAtm(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        for (int i = 0; i < Racks.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one shared i, which equals
            // Racks.Length once the loop ends, so a factory called later would index past the end
            // of the array.
            int rack = i;
            WorldTemplates.Register(Racks[rack], () => BuildRack(null, Racks[rack], string.Empty, Vector3.Zero, 0f).SceneObject);
        }
        WorldTemplates.Register(MaterialsShop, static () => BuildMaterialsShop(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(PaintSample, static () => BuildPaintSample(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        // The empty list means that a shop building made from the template starts with no rack
        // roots; only the call in TradePlacements passes real racks.
        WorldTemplates.Register(ShopBuilding, static () => BuildShopBuilding(null, string.Empty, Vector3.Zero, []).SceneObject);
        WorldTemplates.Register(ProcessingBuilding, static () => BuildProcessingBuilding(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        // No building is known here, so ResourceProcessor is null on a line made from the
        // template.
        WorldTemplates.Register(AssemblyLine, static () => BuildAssemblyLine(null, string.Empty, Vector3.Zero, 0f, null).SceneObject);
        WorldTemplates.Register(WoodBundle, static () => BuildWoodBundle(null, string.Empty, Vector3.Zero, 0f).SceneObject);
    }

    /// <summary>A tap on a post over a basin: using it quenches thirst.</summary>
    public static EntityController BuildDrinkPoint(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, DrinkPoint, uniqueId, position, yaw);
        var o = entity.SceneObject;
        // Box positions are centres: 1.6 high at y 0.8 puts the foot at y 0, so the entity's
        // origin is at ground level. The column is the one solid part, which is why it also
        // carries the interaction point.
        var post = PropParts.Box(o, "Column", new Vector3(0f, 0.8f, 0f), new Vector3(0.45f, 1.6f, 0.45f), Steel);
        PropParts.Box(o, "Basin", new Vector3(0f, 0.95f, 0.4f), new Vector3(0.7f, 0.12f, 0.4f), Steel, solid: false);
        // The basin's top is at 0.95 + 0.06 = 1.01, and the water spans 1.01 to 1.03, so it shows
        // as a thin sheet on top. Raise one and the other must follow.
        PropParts.Box(o, "Water", new Vector3(0f, 1.02f, 0.4f), new Vector3(0.6f, 0.02f, 0.32f), Water, solid: false);
        PropParts.Box(o, "Spout", new Vector3(0f, 1.45f, 0.3f), new Vector3(0.08f, 0.08f, 0.2f), Dark, solid: false);
        PropParts.Box(o, "Sign", new Vector3(0f, 1.75f, 0f), new Vector3(0.5f, 0.3f, 0.05f), Water, solid: false);
        o.AddComponent<DrinkPointLogicComponent>();
        // The point sits on the post while the logic sits on the entity, so Bind is what connects
        // a use of the post to the drink point.
        post.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        post.AddComponent<InteractionHint>().TextKey = "drink_point";
        return entity;
    }

    /// <summary>A small truck with an awning over its serving hatch and four wheels.</summary>
    public static EntityController BuildFoodTruck(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, FoodTruck, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.AddComponent<FoodPointDataComponent>();
        o.AddComponent<FoodPointLogicComponent>();
        // Spans y 0.4 to 2.6, which leaves room underneath for the lower half of the 0.8 high
        // wheels.
        var body = PropParts.Box(o, "Body", new Vector3(0f, 1.5f, 0f), new Vector3(4.2f, 2.2f, 2.1f), Truck);
        PropParts.Box(o, "Cab", new Vector3(2.6f, 1.1f, 0f), new Vector3(1.2f, 1.4f, 2f), Truck);
        // The cab's front face is at x 2.6 + 0.6 = 3.2, and this 0.02 thick pane spans 3.20 to
        // 3.22, so it lies on the face without sharing its plane.
        PropParts.Box(o, "Windscreen", new Vector3(3.21f, 1.45f, 0f), new Vector3(0.02f, 0.6f, 1.7f), Screen, solid: false);
        // The same trick on the side: the body ends at z 1.05 and the hatch covers 1.05 to 1.07. A
        // deeper body would swallow it unless it moves too.
        PropParts.Box(o, "Hatch", new Vector3(0f, 1.7f, 1.06f), new Vector3(2.4f, 0.9f, 0.02f), Dark, solid: false);
        PropParts.Box(o, "Awning", new Vector3(0f, 2.3f, 1.45f), new Vector3(2.8f, 0.08f, 0.9f), Awning, solid: false);
        PropParts.Box(o, "Counter", new Vector3(0f, 1.2f, 1.2f), new Vector3(2.4f, 0.08f, 0.3f), Steel, solid: false);
        foreach (var (x, z) in new[] { (-1.4f, 1f), (1.4f, 1f), (-1.4f, -1f), (2.6f, -1f) })
            PropParts.Box(o, "Wheel", new Vector3(x, 0.4f, z), new Vector3(0.8f, 0.8f, 0.3f), Tyre, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        body.AddComponent<InteractionHint>().TextKey = "free_food_truck";
        PropParts.View(entity).AddComponent<FreeFoodTruckViewComponent>();
        return entity;
    }

    /// <summary>
    /// Builds one solid body with thin details that are not solid on its front. The body is 0.7
    /// deep, so its face is at z 0.35, and the screen and sign at z 0.36 stand just proud of it;
    /// changing the depth means moving them as well.
    /// </summary>
    public static EntityController BuildAtm(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, Atm, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.AddComponent<AtmDataComponent>();
        o.AddComponent<AtmLogicComponent>();
        var body = PropParts.Box(o, "Body", new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 1.9f, 0.7f), AtmBody);
        PropParts.Box(o, "Screen", new Vector3(0f, 1.35f, 0.36f), new Vector3(0.5f, 0.35f, 0.02f), Screen, solid: false);
        PropParts.Box(o, "Keypad", new Vector3(0f, 1.0f, 0.4f), new Vector3(0.4f, 0.08f, 0.12f), Dark, solid: false);
        PropParts.Box(o, "Sign", new Vector3(0f, 1.8f, 0.36f), new Vector3(0.8f, 0.16f, 0.02f), White, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        body.AddComponent<InteractionHint>().TextKey = "atm";
        PropParts.View(entity).AddComponent<AtmViewComponent>();
        return entity;
    }

    /// <summary>A shelf with the icon of what it sells on a coloured board; big items appear beside it.</summary>
    public static EntityController BuildRack(SceneObject? parent, string template, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, template, uniqueId, position, yaw);
        var o = entity.SceneObject;
        // A rack's amount range is 1 to 5, while the paint sample uses 1 to 10 with the same
        // component.
        o.AddComponent<ItemsBuyDataComponent>().AmountRange = new Core.Utils.IntRange(1, 5);
        o.AddComponent<ItemsBuyLogicComponent>();
        var spawn = o.AddComponent<SpawnBigItemInAreaDataComponent>();
        // The point is a child of the rack, so it turns and moves with it: big items appear 2
        // units in front of the shelf whatever the yaw.
        spawn.SpawnResultPoint = new SceneObject("SpawnResultPoint", o) { Transform = { LocalPosition = new Vector3(0f, 0.5f, 2f) } }.Transform;
        o.AddComponent<SpawnBigItemInAreaLogicComponent>();
        var body = PropParts.Box(o, "Shelf", new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 1.8f, 0.5f), Shelf);
        // The boards sit at heights 0.4, 0.95 and 1.5 and reach z 0.3, which is 0.05 beyond the
        // shelf's front at 0.25, so their edges are visible.
        for (int i = 0; i < 3; i++) PropParts.Box(o, "Board" + i, new Vector3(0f, 0.4f + i * 0.55f, 0.05f), new Vector3(1.5f, 0.04f, 0.5f), Dark, solid: false);
        // IndexOf gives -1 for a template that is not in Racks. TradePlacements sends any site it
        // has no case for to this method, so the Max below falls back to the first colour instead
        // of throwing.
        int sign = Array.IndexOf(Racks, template);
        PropParts.Box(o, "SignBoard", new Vector3(0f, 2.1f, 0.2f), new Vector3(0.7f, 0.6f, 0.04f), RackSigns[Math.Max(0, sign)], solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        // The template name doubles as the text key, so each rack template needs a hint text under
        // its own name.
        body.AddComponent<InteractionHint>().TextKey = template;
        var view = PropParts.View(entity);
        // The sign board's front is at z 0.22; the icon stands 0.01 before it so that the two do
        // not overlap.
        var icon = new SceneObject("Icon", o) { Transform = { LocalPosition = new Vector3(0f, 2.1f, 0.23f) } };
        var iconView = view.AddComponent<ItemBaseIconViewComponent>();
        iconView.IconTransform = icon.Transform;
        iconView.IconSize = new Vector2(0.5f, 0.5f);
        // Receives the same icon view that was set up above, so the buying view and the sign work
        // on one icon. The icon view therefore has to be added first.
        view.AddComponent<ItemsBuyViewComponent>().IconViewComponent = iconView;
        return entity;
    }

    /// <summary>
    /// Builds a counter that carries the interaction, with a stack of material behind its left end
    /// and a raised sign. The entity has an inventory of its own next to the shop's data, and the
    /// spawn point lies 3 units in front of the counter.
    /// </summary>
    public static EntityController BuildMaterialsShop(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, MaterialsShop, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.AddComponent<InventoryDataComponent>();
        var data = o.AddComponent<BuildingMaterialsShopDataComponent>();
        data.SpawnResultPoint = new SceneObject("SpawnResultPoint", o) { Transform = { LocalPosition = new Vector3(0f, 0.5f, 3f) } }.Transform;
        o.AddComponent<BuildingMaterialsShopLogicComponent>();
        var counter = PropParts.Box(o, "Counter", new Vector3(0f, 0.55f, 0f), new Vector3(3f, 1.1f, 0.9f), Shelf);
        PropParts.Box(o, "Stack", new Vector3(-2.4f, 0.6f, -0.8f), new Vector3(1.2f, 1.2f, 1.2f), Bark);
        PropParts.Box(o, "Sign", new Vector3(0f, 2.4f, -0.4f), new Vector3(3f, 0.6f, 0.1f), Awning, solid: false);
        // Runs for side -1 and 1, giving posts at x -1.4 and 1.4. They are 2.1 high, which is
        // where the lower edge of the sign is: 2.4 - 0.3.
        for (int side = -1; side <= 1; side += 2) PropParts.Box(o, "SignPost" + side, new Vector3(side * 1.4f, 1.05f, -0.4f), new Vector3(0.1f, 2.1f, 0.1f), Dark, solid: false);
        counter.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        counter.AddComponent<InteractionHint>().TextKey = MaterialsShop;
        return entity;
    }

    /// <summary>The store's sign on the map: a tap on its icon lists what its racks sell.</summary>
    public static EntityController BuildShopBuilding(SceneObject? parent, string uniqueId, Vector3 position, IEnumerable<EntityController> racks)
    {
        var entity = PropParts.Entity(parent, ShopBuilding, uniqueId, position);
        // Must come before the next line, which fetches the map view data from the entity and
        // would throw if it were missing; this method does not add that component itself.
        MapLevelObjects.Icon(entity, MapMarkerLayer.Shops, ShopBuilding, 0.18f);
        entity.SceneObject.GetComponent<GlobalMapEntityViewDataComponent>()!.IsInteractable = true;
        var shop = entity.SceneObject.AddComponent<GlobalMapEntityShopBuildingLogicComponent>();
        // The racks are read once, here, and kept as scene objects. A rack built later is not in
        // the list unless it is added to ShopRacksRoots separately.
        foreach (var rack in racks) shop.ShopRacksRoots.Add(rack.SceneObject);
        return entity;
    }

    /// <summary>A white wall panel that sells its paint.</summary>
    public static EntityController BuildPaintSample(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, PaintSample, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.AddComponent<ItemsBuyDataComponent>().AmountRange = new Core.Utils.IntRange(1, 10);
        o.AddComponent<ItemsBuyLogicComponent>();
        var panel = PropParts.Box(o, "Sample", new Vector3(0f, 1f, 0f), new Vector3(1.2f, 1.6f, 0.1f), White);
        PropParts.Box(o, "Stand", new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 0.5f), Dark, solid: false);
        panel.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        panel.AddComponent<InteractionHint>().TextKey = PaintSample;
        // Both faces of the panel wear the paint it sells.
        var view = PropParts.View(entity);
        // Holds the links to the surfaces that show the paint; each face must be added to it in
        // the loop below, or it keeps its plain white.
        var swatches = view.AddComponent<RenovationSurfaceSellPointViewComponent>();
        for (int side = -1; side <= 1; side += 2)
        {
            // The panel is 0.1 thick, so its faces are at z -0.05 and 0.05. Each paint sheet is
            // 0.01 thick and centred at 0.055 on its side, so it lies directly on the panel.
            var face = PropParts.Box(view, "Paint" + side, new Vector3(0f, 1.05f, side * 0.055f), new Vector3(1.0f, 1.3f, 0.01f), White, solid: false);
            swatches.SurfaceViewMaterialLinks.Add(new Core.Utils.MaterialLink { Renderer = face.GetComponent<Engine.Rendering.MeshRenderer>() });
        }
        return entity;
    }

    /// <summary>A shed with a rolling door over the belt's end, two wheels on its side and the packing point in front.</summary>
    public static EntityController BuildProcessingBuilding(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, ProcessingBuilding, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.AddComponent<InventoryDataComponent>();
        o.AddComponent<ConversionDataComponent>();
        var data = o.AddComponent<WorldResourceProcessingBuildingDataComponent>();
        // The desk's front is at z 5.0, so results appear half a unit before it and clear of the
        // solid box.
        data.SpawnResultPoint = new SceneObject("SpawnResultPoint", o) { Transform = { LocalPosition = new Vector3(0f, 0.5f, 5.5f) } }.Transform;
        // Kept 5.5 units to the side of the result point, so that unexpected objects do not land
        // among the results.
        data.UnexpectedObjectsSpawnPoint = new SceneObject("UnexpectedObjectsSpawnPoint", o) { Transform = { LocalPosition = new Vector3(-5.5f, 0.5f, 5.5f) } }.Transform;
        o.AddComponent<ConversionSlotsBasedComponent>();
        o.AddComponent<DestinationInventoryLogicComponent>();
        o.AddComponent<WorldResourceProcessingBuildingLogicComponent>();
        PropParts.Box(o, "Hall", new Vector3(0f, 2.5f, 0f), new Vector3(8f, 5f, 8f), Wall);
        PropParts.Box(o, "Roof", new Vector3(0f, 5.15f, 0f), new Vector3(8.4f, 0.3f, 8.4f), Roof, solid: false);
        // The hall's side wall is at x -4 and the door spans -4.05 to -3.99, so it shows on the
        // outside. The end of the belt has to be placed on this -X side.
        PropParts.Box(o, "Door", new Vector3(-4.02f, 1.2f, 0f), new Vector3(0.06f, 2.4f, 2.2f), Steel, solid: false);
        PropParts.Box(o, "BigWheel", new Vector3(2f, 2.5f, 4.05f), new Vector3(2f, 2f, 0.1f), Dark, solid: false);
        PropParts.Box(o, "SmallWheel", new Vector3(-1.5f, 3.5f, 4.05f), new Vector3(1f, 1f, 0.1f), Dark, solid: false);
        var desk = PropParts.Box(o, "Desk", new Vector3(0f, 0.55f, 4.6f), new Vector3(2.4f, 1.1f, 0.8f), Shelf);
        // Uses the building's own link id and not the default one, so the id here must stay the
        // constant that the logic component declares.
        desk.AddComponent<InteractionPoint>().Bind(entity, WorldResourceProcessingBuildingLogicComponent.BUILDING_INTERACTION_POINT_LINK_ID);
        desk.AddComponent<InteractionHint>().TextKey = ProcessingBuilding;
        PropParts.View(entity).AddComponent<WorldResourceProcessingBuildingViewComponent>();
        return entity;
    }

    /// <summary>A belt from its start to the building's door; a trigger over it takes objects dropped on it.</summary>
    public static EntityController BuildAssemblyLine(SceneObject? parent, string uniqueId, Vector3 position, float yaw, EntityController? building)
    {
        var entity = PropParts.Entity(parent, AssemblyLine, uniqueId, position, yaw);
        var o = entity.SceneObject;
        var data = o.AddComponent<AssemblyLineDataComponent>();
        // Taken once at build time, so the processing building must already exist with its logic
        // component; with a null building the line has no processor.
        data.ResourceProcessor = building?.GetLogicComponent<WorldResourceProcessingBuildingLogicComponent>();
        // Start and end lie 6 units apart, 0.2 above the belt's top. At 1.2 units per second an
        // object takes 5 seconds from one to the other.
        data.AssemblyLineStartPoint = new SceneObject("Start", o) { Transform = { LocalPosition = new Vector3(-3f, 1.1f, 0f) } }.Transform;
        data.AssemblyLineEndPoint = new SceneObject("End", o) { Transform = { LocalPosition = new Vector3(3f, 1.1f, 0f) } }.Transform;
        data.MoveSpeedUnitsPerSec = 1.2f;
        o.AddComponent<AssemblyLineLogicComponent>();
        // The belt is solid, so a dropped object comes to rest on it; the frame below is only for
        // show.
        PropParts.Box(o, "Belt", new Vector3(0f, 0.85f, 0f), new Vector3(6.4f, 0.1f, 1.2f), Belt);
        PropParts.Box(o, "Frame", new Vector3(0f, 0.4f, 0f), new Vector3(6.4f, 0.8f, 1f), Steel, solid: false);
        var beltView = PropParts.View(entity).AddComponent<AssemblyLineViewComponent>();
        beltView.BeltStartX = -3.2f;
        // The belt is 6.4 long and starts at x -3.2, so the slats stand at -3.2, -2.4 and so on up
        // to 2.4. The place at 3.2 stays empty because it is one full belt length from the first
        // slat. BeltStartX, this length and the belt's box must change together.
        beltView.SlatSpacing = 6.4f / BeltSlats;
        var slats = new SceneObject("Slats", o);
        for (int i = 0; i < BeltSlats; i++)
        {
            // The belt's top is at y 0.9 and a slat spans 0.90 to 0.92, so it lies on the surface.
            var slat = PropParts.Box(slats, "Slat" + i, new Vector3(beltView.BeltStartX + i * beltView.SlatSpacing, 0.91f, 0f), new Vector3(0.1f, 0.02f, 1.16f), BeltSlat, solid: false);
            beltView.Slats.Add(slat.Transform);
        }
        // On the IgnoreRaycast layer so that this unseen volume does not catch rays meant for the
        // objects inside it.
        var trigger = new SceneObject("Trigger", o) { Layer = PhysicsLayers.IgnoreRaycast };
        trigger.Transform.LocalPosition = new Vector3(-2f, 1.3f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        // Around its centre this covers x -3 to -1 and y 0.9 to 1.7 over the full width of the
        // belt: it begins at the start point and on the belt's surface, so objects are taken at
        // the start and not near the door.
        box.Size = new Vector3(2f, 0.8f, 1.2f);
        box.IsTrigger = true;
        // Called after Size and IsTrigger are set, so that the collider is refreshed with both
        // values.
        box.Refresh();
        trigger.AddComponent<TriggerInteractionPoint>().Bind(entity, AssemblyLineLogicComponent.ASSEMBLY_LINE_POINT_LINK_ID);
        return entity;
    }

    /// <summary>A bundle of logs that can be lifted and thrown onto the belt: it holds ten wood.</summary>
    public static EntityController BuildWoodBundle(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, WoodBundle, uniqueId, position, yaw);
        var o = entity.SceneObject;
        o.Layer = PhysicsLayers.Props;
        // WoodBundleLogicComponent looks this up in OnRestore and returns without doing anything
        // if it is absent, which would leave the bundle without wood.
        o.AddComponent<ItemHolderDataComponent>();
        o.AddComponent<WoodBundleLogicComponent>();
        // Centred on the entity's origin, unlike the other objects, so the bundle reaches 0.225
        // below its position. Not solid, because the collider that moves with the rigid body is
        // added to the entity below.
        PropParts.Box(o, "Logs", Vector3.Zero, new Vector3(0.9f, 0.45f, 0.5f), Bark, solid: false, layer: PhysicsLayers.Props);
        var body = o.AddComponent<RigidBodyComponent>();
        body.Mass = 12f;
        var collider = o.AddComponent<BoxCollider>();
        // Must match the size of the visible logs, or the bundle would rest and collide at a
        // different outline from the one the player sees.
        collider.Size = new Vector3(0.9f, 0.45f, 0.5f);
        collider.Refresh();
        var movable = o.AddComponent<MovableObjectDataComponent>();
        // The movable data needs the very body and collider made above, so both have to exist
        // before this point.
        movable.SingleRigidbody = body;
        movable.MovableColliders.Add(collider);
        o.AddComponent<MovableObjectLogicComponent>();
        o.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
        o.AddComponent<MovableObjectPositionValidationLogicComponent>();
        o.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);
        return entity;
    }
}
