/*
 * Assembles the workshop's stations from plain boxes and adds the components that make them work.
 * Build picks a builder by template name; the builder gets an entity and its view from
 * StationObjects.Placed, directly or through Bench, hangs the visible parts on the view and puts
 * the working components on the entity. Fire adds flames, light and fuel burner for the stations
 * that burn. The boxes are all non-solid, so a station's extent is given to Placed as one size.
 * RegisterTemplates offers the same builders as factories.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Repairing;
using Coastborne.Game.Stations.Benches;
using Coastborne.Game.Stations.Camp;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Stations.Resources;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Renewables;

namespace Coastborne.Game.Stations.Workshop;

/// <summary>
/// The low-poly object templates of the town workshop's stations: fires, ovens, benches and the oil refinery. Each
/// builds either as a template (for placing) or in the yard with its scene id.
/// </summary>
public static class WorkshopObjects
{
    public const string Fireplace = "fireplace";
    public const string Furnace = "furnace";
    public const string BrickFurnace = "brick_furnace";
    public const string Oven = "oven";
    public const string Gunbench = "gunbench";
    public const string Repairbench = "repairbench";
    public const string Motherbench = "motherbench";
    public const string OilRefinery = "oil_refinery";

    private static readonly Color32 Stone = new(120, 118, 112);
    private static readonly Color32 Brick = new(160, 72, 52);
    private static readonly Color32 Iron = new(70, 72, 78);
    private static readonly Color32 Steel = new(150, 156, 164);
    private static readonly Color32 Wood = new(150, 104, 62);
    private static readonly Color32 DarkWood = new(96, 66, 42);
    private static readonly Color32 Ember = new(230, 110, 30);
    private static readonly Color32 Flame = new(255, 210, 80);
    private static readonly Color32 Pot = new(60, 60, 64);
    private static readonly Color32 Paper = new(70, 120, 190);
    private static readonly Color32 Tank = new(190, 170, 60);

    /// <summary>
    /// Kept apart from the names above because Build does not know it: the electric oven has its
    /// own builder and its own registration.
    /// </summary>
    public const string ElectricOven = "electric_oven";
    public const float ElectricOvenConsumptionPerSecond = 0.5f;

    public static void RegisterTemplates()
    {
        // Only a factory is handed over, so nothing is built here. Each pass of the loop has its
        // own name variable, so each factory keeps its own station. A listed name that Build lacks
        // throws when its factory runs, not at registration.
        foreach (var name in WorkshopYardPlanner.Stations) WorldTemplates.Register(name, () => Build(name, null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(ElectricOven, () => BuildElectricOven().SceneObject);
        // The bounds are a middle and half sizes: 0.53 up with a half height of 0.53 spans 0 to
        // 1.06, the top of the pot (0.98 + 0.08), and 0.4 by 0.35 is half the 0.8 by 0.7 body.
        // Change them together with the boxes in BuildElectricOven.
        WorldTemplates.Register(ElectricOven + FurnitureObjects.PreviewSuffix,
            () => FurnitureObjects.Preview(ElectricOven, new PhysicsBounds(new Vector3(0f, 0.53f, 0f), new Vector3(0.4f, 0.53f, 0.35f))).SceneObject);
    }

    /// <summary>An oven for a plot's power network: furniture the player places on a floor, it joins the plot's network.</summary>
    public static EntityController BuildElectricOven()
    {
        var (entity, view) = StationObjects.Placed(ElectricOven, ElectricOven, new Vector3(0.8f, StationObjects.TapHeight, 0.7f), furniture: true);
        PropParts.Box(view, "Body", new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.9f, 0.7f), Steel, solid: false);
        PropParts.Box(view, "Door", new Vector3(0f, 0.4f, 0.36f), new Vector3(0.6f, 0.45f, 0.02f), Iron, solid: false);
        // Added directly and not through Fire, so this oven gets no flames, light, crackle or fuel
        // burner; the view is given only the pot.
        var fire = view.AddComponent<CampfireViewComponent>();
        fire.Meat = PropParts.Box(view, "Pot", new Vector3(0f, 0.98f, 0f), new Vector3(0.3f, 0.16f, 0.3f), Pot, solid: false);
        var root = entity.SceneObject;
        root.AddComponent<ElectricPowerConsumerDataComponent>().PowerConsumptionPerSecond = ElectricOvenConsumptionPerSecond;
        root.AddComponent<ElectricPowerConsumerLogicComponent>();
        root.AddComponent<ElectricPowerConsumerManualConnectLogicComponent>();
        root.AddComponent<BuildingPlotElectricPowerHubFinderLogicComponent>();
        // The conversion goes on after the components that power it, the same order the fuelled
        // stations keep by calling Fire first.
        StationObjects.Conversion<ElectricOvenLogicComponent>(entity);
        return entity;
    }

    /// <summary>
    /// A name outside the list throws instead of giving null, so a mistyped template shows itself
    /// at once. The parent may be null, as it is for the registered templates.
    /// </summary>
    public static EntityController Build(string template, SceneObject? parent, string uniqueId, Vector3 position, float yaw) => template switch
    {
        Fireplace => BuildFireplace(parent, uniqueId, position, yaw),
        Furnace => BuildFurnace(Furnace, Stone, parent, uniqueId, position, yaw),
        BrickFurnace => BuildFurnace(BrickFurnace, Brick, parent, uniqueId, position, yaw),
        Oven => BuildOven(parent, uniqueId, position, yaw),
        Gunbench => BuildGunbench(parent, uniqueId, position, yaw),
        Repairbench => BuildRepairbench(parent, uniqueId, position, yaw),
        Motherbench => BuildMotherbench(parent, uniqueId, position, yaw),
        OilRefinery => BuildOilRefinery(parent, uniqueId, position, yaw),
        _ => throw new ArgumentOutOfRangeException(nameof(template), template, "not a workshop station"),
    };

    private static EntityController BuildFireplace(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = StationObjects.Placed(Fireplace, Fireplace, new Vector3(1.4f, StationObjects.TapHeight, 0.8f), parent, id, position, yaw);
        PropParts.Box(view, "Hearth", new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.2f, 0.8f), Stone, solid: false);
        PropParts.Box(view, "SideL", new Vector3(-0.6f, 0.6f, -0.1f), new Vector3(0.2f, 0.8f, 0.6f), Stone, solid: false);
        PropParts.Box(view, "SideR", new Vector3(0.6f, 0.6f, -0.1f), new Vector3(0.2f, 0.8f, 0.6f), Stone, solid: false);
        PropParts.Box(view, "Mantel", new Vector3(0f, 1.05f, -0.05f), new Vector3(1.5f, 0.12f, 0.7f), DarkWood, solid: false);
        PropParts.Box(view, "Chimney", new Vector3(0f, 1.5f, -0.2f), new Vector3(0.6f, 0.8f, 0.4f), Stone, solid: false);
        // Parts hung on the flames are measured from them: the logs at -0.1 come to 0.25, and
        // being 0.1 high they rest on the hearth's top at 0.2.
        var fire = Fire(view, entity, new Vector3(0f, 0.35f, 0f));
        // A fireplace has no recipe: its logs show with the fire.
        PropParts.Box(fire.Fire!, "Wood", new Vector3(0f, -0.1f, 0f), new Vector3(0.7f, 0.1f, 0.2f), DarkWood, solid: false);
        entity.SceneObject.AddComponent<FireplaceLogicComponent>();
        return entity;
    }

    /// <summary>
    /// Serves both furnaces, which share shape and fire and differ in wall colour and in where
    /// their products go.
    /// </summary>
    private static EntityController BuildFurnace(string template, Color32 walls, SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = StationObjects.Placed(template, template, new Vector3(1.2f, StationObjects.TapHeight, 1.2f), parent, id, position, yaw);
        PropParts.Box(view, "Body", new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 1.4f, 1.2f), walls, solid: false);
        PropParts.Box(view, "Mouth", new Vector3(0f, 0.45f, 0.6f), new Vector3(0.5f, 0.4f, 0.04f), Iron, solid: false);
        PropParts.Box(view, "Flue", new Vector3(0.3f, 1.7f, -0.3f), new Vector3(0.3f, 0.6f, 0.3f), Iron, solid: false);
        // The mouth's front is at 0.62 and the flames, 0.1 deep, reach from 0.59 to 0.69, so they
        // show in front of it and are not buried in the body.
        Fire(view, entity, new Vector3(0f, 0.45f, 0.64f));
        // Any furnace but the brick one takes the plain conversion and keeps the panel settings
        // that come with it.
        if (template != BrickFurnace)
        {
            StationObjects.Conversion<FurnaceComponent>(entity);
            return entity;
        }
        // The brick furnace puts its products into the world. The spot's x of 1.2 lies 0.6 beyond
        // the side wall, which is at 0.6.
        StationObjects.ConversionToWorld<FurnaceComponent>(entity, BrickSpawnSpot).ViewKey = "brick_furnace_panel";
        return entity;
    }

    /// <summary>Beside the brick furnace, clear of its mouth: where its fired bricks are set down.</summary>
    private static readonly Vector3 BrickSpawnSpot = new(1.2f, 0.05f, 0.3f);

    private static EntityController BuildOven(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = StationObjects.Placed(Oven, Oven, new Vector3(1.0f, StationObjects.TapHeight, 0.8f), parent, id, position, yaw);
        PropParts.Box(view, "Body", new Vector3(0f, 0.45f, 0f), new Vector3(1.0f, 0.9f, 0.8f), Iron, solid: false);
        PropParts.Box(view, "Door", new Vector3(0f, 0.4f, 0.41f), new Vector3(0.6f, 0.4f, 0.02f), Steel, solid: false);
        PropParts.Box(view, "Pipe", new Vector3(-0.3f, 1.3f, -0.25f), new Vector3(0.15f, 0.8f, 0.15f), Iron, solid: false);
        // The door closes this fire in, so no sound is set. Its front is at 0.42 and the flames
        // are centred at 0.43, which keeps them visible.
        var fire = Fire(view, entity, new Vector3(0f, 0.4f, 0.43f), heard: false);
        fire.Meat = PropParts.Box(view, "Pot", new Vector3(0.2f, 1.0f, 0f), new Vector3(0.35f, 0.25f, 0.35f), Pot, solid: false);
        // The oven runs on the same component as the furnaces; the panel name and view key set
        // here are what give it a screen of its own.
        var oven = StationObjects.Conversion<FurnaceComponent>(entity);
        oven.Panel = "OvenPanel";
        oven.ViewKey = "oven_panel";
        return entity;
    }

    private static EntityController BuildGunbench(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = Bench(Gunbench, parent, id, position, yaw, Iron);
        PropParts.Box(view, "Rack", new Vector3(0f, 1.4f, -0.35f), new Vector3(1.6f, 0.9f, 0.06f), DarkWood, solid: false);
        // The rack's front face is at -0.32 and the barrel's back at -0.325, so the barrel hangs
        // on the rack without a gap.
        PropParts.Box(view, "Barrel", new Vector3(0f, 1.5f, -0.3f), new Vector3(1.0f, 0.05f, 0.05f), Iron, solid: false);
        var bench = StationObjects.Conversion<WorkbenchComponent>(entity);
        bench.Panel = "GunbenchPanel";
        bench.ViewKey = "gunbench_panel";
        return entity;
    }

    private static EntityController BuildRepairbench(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = Bench(Repairbench, parent, id, position, yaw, Steel);
        // Bench tops end at 0.9. The anvil (1.02 - 0.12) and the grinder (1.05 - 0.15) both start
        // there; a change of height has to move the middle by half as much.
        PropParts.Box(view, "Anvil", new Vector3(0.45f, 1.02f, 0f), new Vector3(0.4f, 0.24f, 0.2f), Iron, solid: false);
        PropParts.Box(view, "Grinder", new Vector3(-0.5f, 1.05f, 0f), new Vector3(0.1f, 0.3f, 0.3f), Stone, solid: false);
        var root = entity.SceneObject;
        // Repairing has its own data and logic, so this bench gets no conversion, unlike the other
        // two.
        root.AddComponent<ItemRepairingDataComponent>();
        root.AddComponent<ItemRepairingComponent>();
        root.AddComponent<RepairbenchComponent>();
        return entity;
    }

    private static EntityController BuildMotherbench(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = Bench(Motherbench, parent, id, position, yaw, Wood);
        // The sheet's underside is at 0.905, just clear of the top at 0.9, so the two faces do not
        // coincide and flicker.
        PropParts.Box(view, "Blueprint", new Vector3(0f, 0.91f, 0.05f), new Vector3(0.8f, 0.01f, 0.5f), Paper, solid: false);
        PropParts.Box(view, "Lamp", new Vector3(-0.65f, 1.3f, -0.25f), new Vector3(0.08f, 0.8f, 0.08f), Iron, solid: false);
        StationObjects.Conversion<MotherbenchLogicComponent>(entity);
        return entity;
    }

    private static EntityController BuildOilRefinery(SceneObject? parent, string id, Vector3 position, float yaw)
    {
        var (entity, view) = StationObjects.Placed(OilRefinery, OilRefinery, new Vector3(1.6f, StationObjects.TapHeight, 1.2f), parent, id, position, yaw);
        PropParts.Box(view, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(1.6f, 0.2f, 1.2f), Iron, solid: false);
        // Tank (0.9 - 0.7) and column (1.4 - 1.2) both start at 0.2, the top of the base.
        PropParts.Box(view, "Tank", new Vector3(-0.3f, 0.9f, 0f), new Vector3(0.8f, 1.4f, 0.8f), Tank, solid: false);
        PropParts.Box(view, "Column", new Vector3(0.5f, 1.4f, 0.2f), new Vector3(0.25f, 2.4f, 0.25f), Steel, solid: false);
        PropParts.Box(view, "Tap", new Vector3(0.1f, 0.6f, 0.45f), new Vector3(0.15f, 0.15f, 0.3f), Iron, solid: false);
        var root = entity.SceneObject;
        // The refinery is set up as a renewable resource: it has neither a burner from Fire nor a
        // conversion.
        root.AddComponent<RenewableResourceDataComponent>();
        root.AddComponent<RenewableResourceLogicComponent>();
        root.AddComponent<OilRefineryLogicComponent>();
        return entity;
    }

    /// <summary>
    /// Makes the table the three benches share and hands back the view as well, so that the caller
    /// can stand its own parts on it.
    /// </summary>
    private static (EntityController Entity, SceneObject View) Bench(string template, SceneObject? parent, string id, Vector3 position, float yaw, Color32 top)
    {
        var (entity, view) = StationObjects.Placed(template, template, new Vector3(1.6f, StationObjects.TapHeight, 0.8f), parent, id, position, yaw);
        PropParts.Box(view, "Top", new Vector3(0f, 0.85f, 0f), new Vector3(1.6f, 0.1f, 0.8f), top, solid: false);
        // Four legs, one for each pairing of x and z. They reach from 0 to 0.8, where the top's
        // underside begins, and stand 0.05 in from its edges.
        foreach (var x in new[] { -0.7f, 0.7f })
        foreach (var z in new[] { -0.3f, 0.3f })
            PropParts.Box(view, "Leg", new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f), DarkWood, solid: false);
        return (entity, view);
    }

    /// <summary>The burner and the flames, glow and light it shows while burning.</summary>
    /// <summary>Flames, light and the fuel burner; the crackle is heard unless a door closes the fire in.</summary>
    private static CampfireViewComponent Fire(SceneObject view, EntityController entity, Vector3 at, bool heard = true)
    {
        var fire = view.AddComponent<CampfireViewComponent>();
        // Without sound the view's Sound is left as it was created.
        if (heard) fire.Sound = StationObjects.FireSound(view, at);
        fire.Fire = PropParts.Box(view, "Flames", at, new Vector3(0.3f, 0.25f, 0.1f), Ember, solid: false);
        // The core is a child of the flames and so goes where they go. Its front is 0.06 from
        // their middle against their own 0.05, so the brighter colour stands out by 0.01.
        PropParts.Box(fire.Fire, "Core", new Vector3(0f, 0.03f, 0.02f), new Vector3(0.16f, 0.2f, 0.08f), Flame, solid: false);
        // Raised and brought forward from the flames to light the station from outside: for a
        // furnace z becomes 0.64 + 0.3 = 0.94, well clear of the body's front at 0.6.
        var light = StationObjects.Place(view, "FireLight", at + new Vector3(0f, 0.3f, 0.3f)).AddComponent<PointLight>();
        light.Color = new Color(1f, 0.6f, 0.25f);
        light.Range = 6f;
        fire.Light = light;
        // The burner belongs on the entity, while flames and light belong on the view. Callers
        // must not add it again, and should call Fire once per station.
        entity.SceneObject.AddComponent<FireConversionPowerDataComponent>();
        entity.SceneObject.AddComponent<FireConversionPowerComponent>();
        return fire;
    }
}
