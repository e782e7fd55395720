/*
 * Assembles generator, lamp and switch entities by adding components and box parts to a new entity
 * root. RegisterTemplates wraps the same builders as factories with an empty id and no hub, while
 * scene code calls the public builders with its own ids and hub. Those two arguments decide the
 * outcome: a lamp without a hub, or a switch without an id, is made as furniture that can be
 * moved. The lamp kinds share one private builder, driven by a LampKind record. The bulb materials
 * are static and shared between lamps.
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
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// Builds the network's objects: the fuel generator (its own store and hub), lamps that light while their
/// consumer is on, and the wall switch tapped to flip its lamps.
/// </summary>
public static class PowerObjects
{
    /// <summary>
    /// These names serve twice, as the key in WorldTemplates and as the template given to the built
    /// entity. The lamp names also pick the body in BuildLampBody.
    /// </summary>
    public const string GeneratorTemplate = "electric_generator";
    public const string FloorLampTemplate = "floor_lamp";
    public const string WallLampTemplate = "wall_lamp";
    public const string CeilingLampTemplate = "ceiling_lamp";
    public const string WallSwitchTemplate = "wall_switch";

    /// <summary>
    /// The store starts at 200 of 1000 and the tank at 8 of 40, so both begin one fifth full. At
    /// 0.05 a second, one floor lamp would need 4000 seconds to use up the starting 200.
    /// </summary>
    public const float GeneratorCapacity = 1000f;
    public const float GeneratorStartCharge = 200f;
    public const float GeneratorTank = 40f;
    public const float GeneratorStartFuel = 8f;

    private static readonly Color32 Housing = new(214, 170, 38);
    private static readonly Color32 Frame = new(52, 56, 60);
    private static readonly Color32 Brass = new(176, 140, 70);
    private static readonly Color32 Shade = new(236, 226, 200);
    private static readonly Color32 Plate = new(232, 232, 228);
    /// <summary>
    /// Each lamp's view receives these same two instances, so changing a colour here at run time
    /// reaches the other lamps using it. The lit one is unlit-shaded, which keeps the bulb bright
    /// whatever light falls on it.
    /// </summary>
    private static readonly Material BulbOff = new("PowerLampBulbOff") { Color = new Color(0.55f, 0.55f, 0.5f) };
    private static readonly Material BulbOn = new("PowerLampBulbOn") { Color = new Color(1f, 0.9f, 0.6f), ShaderName = Material.UnlitShader };

    /// <summary>Each lamp's look: where its bulb hangs, how far it shines, what it draws and whether it starts lit.</summary>
    private readonly record struct LampKind(string Template, Vector3 Bulb, float Range, float ConsumptionPerSecond, bool StartsOn);

    /// <summary>
    /// Only the floor lamp starts on; PorchLampAt overrides that flag on a copy of the wall lamp,
    /// leaving this record as it is. Bulb is an offset from the lamp's origin, which lies on the
    /// floor, wall or ceiling it is fixed to.
    /// </summary>
    private static readonly LampKind FloorLamp = new(FloorLampTemplate, new Vector3(0f, 1.3f, 0f), 7f, 0.05f, true);
    private static readonly LampKind WallLamp = new(WallLampTemplate, new Vector3(0f, 0f, 0.16f), 6f, 0.04f, false);
    private static readonly LampKind CeilingLamp = new(CeilingLampTemplate, new Vector3(0f, -0.25f, 0f), 9f, 0.06f, false);

    /// <summary>The space each placeable piece of the network takes, for the furniture tool's preview.</summary>
    private static readonly (string Name, PhysicsBounds Bounds)[] PreviewBounds =
    [
        (FloorLampTemplate, new PhysicsBounds(new Vector3(0f, 0.83f, 0f), new Vector3(0.21f, 0.82f, 0.21f))),
        (WallLampTemplate, new PhysicsBounds(new Vector3(0f, 0.02f, 0.15f), new Vector3(0.12f, 0.12f, 0.15f))),
        (CeilingLampTemplate, new PhysicsBounds(new Vector3(0f, -0.14f, 0f), new Vector3(0.2f, 0.13f, 0.2f))),
        (WallSwitchTemplate, new PhysicsBounds(new Vector3(0f, 0f, 0.025f), new Vector3(0.06f, 0.09f, 0.025f))),
    ];

    /// <summary>
    /// Each factory call builds a new object without a parent at the origin, so the caller has to
    /// place it. The generator has no entry in PreviewBounds and gets no preview template here.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The loop variables are new on each pass, so each factory keeps its own name and bounds.
        foreach (var (name, bounds) in PreviewBounds) WorldTemplates.Register(name + FurnitureObjects.PreviewSuffix, () => FurnitureObjects.Preview(name, bounds, name is WallLampTemplate or WallSwitchTemplate).SceneObject);
        WorldTemplates.Register(GeneratorTemplate, () => Generator(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(FloorLampTemplate, () => Lamp(FloorLamp, null, string.Empty, Vector3.Zero, 0f, null).SceneObject);
        WorldTemplates.Register(WallLampTemplate, () => Lamp(WallLamp, null, string.Empty, Vector3.Zero, 0f, null).SceneObject);
        WorldTemplates.Register(CeilingLampTemplate, () => Lamp(CeilingLamp, null, string.Empty, Vector3.Zero, 0f, null).SceneObject);
        WorldTemplates.Register(WallSwitchTemplate, () => WallSwitch(null, string.Empty, Vector3.Zero, 0f).SceneObject);
    }

    /// <summary>A petrol generator with its own store of <see cref="GeneratorCapacity"/> and the hub of the lamps it feeds.</summary>
    public static EntityController Generator(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        // The source component must exist before the hub data, which takes a reference to it.
        // Store, hub and fuel tank all sit on the one root, so a caller can fetch the hub from the
        // entity's own object, as the landing spot does.
        var entity = PropParts.Entity(parent, GeneratorTemplate, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        var store = root.AddComponent<ElectricPowerSourceDataComponent>();
        store.FullPowerVolume = GeneratorCapacity;
        store.RemainingPower = GeneratorStartCharge;
        var source = root.AddComponent<ElectricPowerSourceLogicComponent>();
        root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
        root.AddComponent<ElectricPowerHubLogicComponent>();
        var tank = root.AddComponent<ElectricPowerGeneratorDataComponent>();
        tank.FuelTankCapacity = GeneratorTank;
        tank.CurrentFuelLevel = GeneratorStartFuel;
        root.AddComponent<ElectricPowerGeneratorSourceControlLogicComponent>();

        var body = PropParts.Box(root, "Housing", new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.7f, 0.7f), Housing, layer: PhysicsLayers.Props);
        // The interaction point goes on the housing, not the root, and carries the panel's link id
        // to tell this tap from others on the entity.
        body.AddComponent<InteractionPoint>().Bind(entity, ElectricPowerGeneratorSourceControlLogicComponent.PanelLinkId);
        PropParts.Box(root, "Frame", new Vector3(0f, 0.06f, 0f), new Vector3(1.2f, 0.12f, 0.8f), Frame);
        PropParts.Box(root, "Tank", new Vector3(-0.2f, 0.9f, 0f), new Vector3(0.55f, 0.2f, 0.5f), Housing, solid: false);
        PropParts.Box(root, "Exhaust", new Vector3(0.5f, 0.7f, 0.25f), new Vector3(0.08f, 0.4f, 0.08f), Frame, solid: false);

        var view = PropParts.View(entity);
        // The small plate is only the lamp's face; the point light just in front of it, at z -0.45
        // against -0.36, is what the view component is given to control.
        PropParts.Box(view, "StateLamp", new Vector3(0.3f, 0.82f, -0.36f), new Vector3(0.08f, 0.08f, 0.03f), Plate, solid: false);
        var light = new SceneObject("StateLight", view).AddComponent<PointLight>();
        light.Transform.LocalPosition = new Vector3(0.3f, 0.82f, -0.45f);
        light.Range = 1.5f;
        light.Intensity = 0.8f;
        view.AddComponent<ElectricPowerGeneratorViewComponent>().PowerStateLight = light;
        return entity;
    }

    /// <summary>
    /// Floor lamps take no yaw and face 0. Passing a null hub makes the lamp movable furniture that
    /// looks for its plot's hub.
    /// </summary>
    public static EntityController FloorLampAt(SceneObject? parent, string uniqueId, Vector3 localPosition, ElectricPowerHubLogicComponent? hub) =>
        Lamp(FloorLamp, parent, uniqueId, localPosition, 0f, hub);

    public static EntityController WallLampAt(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, ElectricPowerHubLogicComponent? hub) =>
        Lamp(WallLamp, parent, uniqueId, localPosition, yaw, hub);

    /// <summary>A wall lamp that is lit from the start, as on a porch.</summary>
    public static EntityController PorchLampAt(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, ElectricPowerHubLogicComponent? hub) =>
        Lamp(WallLamp with { StartsOn = true }, parent, uniqueId, localPosition, yaw, hub);

    /// <summary>A wall plate whose rocker flips the lamps wired to it; the player taps it with Use.</summary>
    public static EntityController WallSwitch(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = PropParts.Entity(parent, WallSwitchTemplate, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        root.AddComponent<ElectricPowerSwitchDataComponent>();
        root.AddComponent<ElectricPowerSwitchLogicComponent>();
        root.AddComponent<ElectricPowerTapSwitchLogicComponent>();
        root.AddComponent<ElectricPowerSwitchManualConnectLogicComponent>();
        // An empty id marks a switch made from its template, which becomes furniture; one given an
        // id by the scene stays fixed. Lamps make the same choice by their hub instead.
        if (uniqueId.Length == 0) FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Wood);
        var plate = PropParts.Box(root, "Plate", new Vector3(0f, 0f, 0.015f), new Vector3(0.12f, 0.18f, 0.03f), Plate, layer: PhysicsLayers.Props);
        // The tap component answers only to this link id, so binding another would leave the
        // rocker dead to taps.
        plate.AddComponent<InteractionPoint>().Bind(entity, ElectricPowerTapSwitchLogicComponent.TapLinkId);
        if (uniqueId.Length == 0) FurnitureObjects.HoldToMove(plate, entity);
        PropParts.Box(root, "Rocker", new Vector3(0f, 0f, 0.04f), new Vector3(0.05f, 0.08f, 0.02f), Frame, solid: false);
        return entity;
    }

    private static EntityController Lamp(LampKind kind, SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, ElectricPowerHubLogicComponent? hub)
    {
        var entity = PropParts.Entity(parent, kind.Template, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        var consumer = root.AddComponent<ElectricPowerConsumerDataComponent>();
        consumer.PowerConsumptionPerSecond = kind.ConsumptionPerSecond;
        consumer.IsPowerOn = kind.StartsOn;
        root.AddComponent<ElectricPowerConsumerLogicComponent>();
        root.AddComponent<ElectricPowerConsumerManualConnectLogicComponent>();
        // A lamp the scene places names its network; one the player places joins its plot's.
        if (hub is not null) root.AddComponent<LinkedElectricPowerHubFinderLogicComponent>().Hub = hub;
        else AsFurniture(root);
        // The wire end, bulb and light all use the kind's Bulb offset, so moving the bulb moves
        // all three.
        var wireEnd = new SceneObject("ConnectionPoint", root);
        wireEnd.Transform.LocalPosition = kind.Bulb;
        consumer.ConnectionPoint = wireEnd.Transform;
        var body = BuildLampBody(root, kind);
        if (hub is null) FurnitureObjects.HoldToMove(body, entity);

        var view = PropParts.View(entity);
        var bulb = PropParts.Box(view, "Bulb", kind.Bulb, new Vector3(0.16f, 0.16f, 0.16f), Plate, solid: false);
        var light = new SceneObject("Light", view).AddComponent<PointLight>();
        light.Transform.LocalPosition = kind.Bulb;
        light.Color = new Color(1f, 0.86f, 0.62f);
        light.Range = kind.Range;
        light.Intensity = 1.3f;
        // The light starts dark even for a kind that starts on: StartsOn sets only the consumer's
        // flag, and lighting up is left to the lamp view.
        light.Enabled = false;
        var lampView = view.AddComponent<ElectricPowerLampViewComponent>();
        lampView.Light = light;
        lampView.OnMaterial = BulbOn;
        lampView.OffMaterial = BulbOff;
        // Only the bulb's renderer is linked, so the shade and fitting keep their material when
        // the lamp switches.
        lampView.MaterialsToSwitch.Add(new MaterialLink { Renderer = bulb.GetComponent<MeshRenderer>() });
        return entity;
    }

    /// <summary>
    /// Stands in for the linked finder: the hub comes from the building plot, not from a fixed
    /// reference.
    /// </summary>
    private static void AsFurniture(SceneObject root)
    {
        FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Wood);
        root.AddComponent<BuildingPlotElectricPowerHubFinderLogicComponent>();
    }

    /// <summary>The lamp's fitting; returns its solid part, the one the player aims at.</summary>
    private static SceneObject BuildLampBody(SceneObject root, LampKind kind)
    {
        // A new kind without its own case would get the ceiling fitting. Sizes must be kept in
        // step with PreviewBounds: the floor lamp's shade ends at 1.52 + 0.13 = 1.65, the same top
        // as its preview, 0.83 + 0.82.
        switch (kind.Template)
        {
            case FloorLampTemplate:
                PropParts.Box(root, "Pole", new Vector3(0f, 0.7f, 0f), new Vector3(0.05f, 1.3f, 0.05f), Brass, solid: false);
                PropParts.Box(root, "Shade", new Vector3(0f, 1.52f, 0f), new Vector3(0.42f, 0.26f, 0.42f), Shade, solid: false);
                return PropParts.Box(root, "Foot", new Vector3(0f, 0.03f, 0f), new Vector3(0.32f, 0.06f, 0.32f), Frame, layer: PhysicsLayers.Props);
            case WallLampTemplate:
                PropParts.Box(root, "Shade", new Vector3(0f, 0.08f, 0.16f), new Vector3(0.24f, 0.14f, 0.24f), Shade, solid: false);
                return PropParts.Box(root, "Mount", new Vector3(0f, 0f, 0.03f), new Vector3(0.14f, 0.2f, 0.06f), Brass, layer: PhysicsLayers.Props);
            default:
                PropParts.Box(root, "Shade", new Vector3(0f, -0.18f, 0f), new Vector3(0.4f, 0.16f, 0.4f), Shade, solid: false);
                return PropParts.Box(root, "Rose", new Vector3(0f, -0.03f, 0f), new Vector3(0.18f, 0.06f, 0.18f), Brass, layer: PhysicsLayers.Props);
        }
    }
}
