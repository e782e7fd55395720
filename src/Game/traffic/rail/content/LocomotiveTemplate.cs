using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Traffic.Rail.Cab;
using Coastborne.Game.Vehicles.Platforms;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Volumes;
using static Coastborne.Game.Traffic.Rail.Content.TrainShapes;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>
/// The island train's locomotive: a long red hood ahead of a rear cab with doorways on both sides, a desk of six
/// levers and buttons under three needles, a headlight and a cab light. It carries the drive, the AI driver, the
/// cab's levers and the lights, and a moving floor a player rides on.
/// </summary>
public static class LocomotiveTemplate
{
    public const string TemplateName = "island_train";

    private static readonly Material LampGlass = new("TrainHeadlightGlass") { Color = new Color(1f, 0.95f, 0.7f), ShaderName = Material.UnlitShader };

    /// <summary>
    /// The cab's space in the locomotive's frame. It reaches below the floor: a standing player's feet are on the
    /// floor itself, and a box ending there leaves him in or out by a rounding error.
    /// </summary>
    public static readonly Bounds CabSpace = new(
        new Vector3(0f, FloorHeight + 1.05f, (CabRearZ + CabFrontZ) * 0.5f), new Vector3(Width * 0.5f - 0.1f, 1.35f, (CabFrontZ - CabRearZ) * 0.5f));

    public static void Register() => WorldTemplates.Register(TemplateName, () => Build(null, string.Empty, Vector3.Zero).SceneObject);

    public static EntityController Build(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, TemplateName, uniqueId, position);
        Compose(entity);
        return entity;
    }

    /// <summary>Gives an entity's root the body, the parts and the components of this rail vehicle.</summary>
    public static void Compose(EntityController entity)
    {
        var root = entity.SceneObject;
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 40000f;
        body.IsKinematic = true;
        body.UseGravity = false;
        Shell(root);

        root.AddComponent<RailwayPathPositioningDataComponent>();
        root.AddComponent<TrainLocomotiveDataComponent>();
        root.AddComponent<TrainLocomotiveAiControlledDataComponent>();
        root.AddComponent<TrainControlPanelDataComponent>();
        root.AddComponent<TrainLocomotiveLightingDataComponent>();
        var rails = root.AddComponent<RailwayPathPositioningLogicComponent>();
        rails._movingRigidbody = body;
        var mover = root.AddComponent<RailwayMoverLogicComponent>();
        root.AddComponent<TrainLocomotiveCarriagesLogicComponent>();
        var locomotive = root.AddComponent<TrainLocomotiveLogicComponent>();
        locomotive._mover = mover;
        root.AddComponent<TrainLocomotiveAiControlledLogicComponent>();
        root.AddComponent<TrainControlPanelLogicComponent>()._controlLogic = locomotive;
        root.AddComponent<TrainLocomotiveLightingLogicComponent>();
        root.AddComponent<TrainCabLogicComponent>().CabBounds = CabSpace;
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 80f, 300f, 1200f };
        root.AddComponent<LodLogicComponent>();
        TrainPlatformVolume.Add(root, rails, LocomotiveLength);

        var view = PropParts.View(entity);
        BuildDesk(view);
        Lights(view);
        view.AddComponent<TrainLocomotiveSoundViewComponent>();
    }

    private static void Shell(SceneObject root)
    {
        TrainBodyParts.Underframe(root, LocomotiveLength);
        float half = LocomotiveLength * 0.5f;
        PropParts.Box(root, "Hood", new Vector3(0f, (FloorHeight + HoodTop) * 0.5f, (CabFrontZ + half) * 0.5f), new Vector3(2.3f, HoodTop - FloorHeight, half - CabFrontZ), LocomotivePaint, layer: PhysicsLayers.Default);
        PropParts.Box(root, "HoodRoof", new Vector3(0f, HoodTop + 0.05f, (CabFrontZ + half) * 0.5f), new Vector3(2.1f, 0.1f, half - CabFrontZ - 0.2f), TrainShapes.Roof, solid: false);
        foreach (float side in new[] { -1f, 1f })
            TrainBodyParts.SideWall(root, side, CabRearZ, CabFrontZ, RoofHeight, DoorRearZ, DoorFrontZ, LocomotivePaint);
        TrainBodyParts.EndWall(root, CabRearZ + 0.05f, RoofHeight, LocomotivePaint);
        // The cab's front: a wall up to the desk, the wide window over the hood, and a header under the roof.
        PropParts.Box(root, "CabFront", new Vector3(0f, (FloorHeight + DeskTop) * 0.5f, CabFrontZ), new Vector3(Width, DeskTop - FloorHeight, 0.1f), LocomotivePaint, layer: PhysicsLayers.Default);
        PropParts.Box(root, "CabHeader", new Vector3(0f, RoofHeight - 0.25f, CabFrontZ), new Vector3(Width, 0.5f, 0.1f), LocomotivePaint, solid: false);
        foreach (float side in new[] { -1f, 1f })
            PropParts.Box(root, "CabPillar", new Vector3(side * (Width * 0.5f - 0.1f), (DeskTop + RoofHeight) * 0.5f, CabFrontZ), new Vector3(0.2f, RoofHeight - DeskTop, 0.1f), LocomotivePaint, solid: false);
        TrainBodyParts.Roof(root, CabRearZ, CabFrontZ, RoofHeight);
        PropParts.Box(root, "Buffer", new Vector3(0f, 0.9f, half + 0.15f), new Vector3(2.4f, 0.4f, 0.3f), TrainShapes.Underframe, solid: false);
    }

    private static void BuildDesk(SceneObject view)
    {
        PropParts.Box(view, "Desk", new Vector3(0f, (FloorHeight + DeskTop) * 0.5f, (DeskRearZ + CabFrontZ) * 0.5f), new Vector3(2.2f, DeskTop - FloorHeight, CabFrontZ - DeskRearZ), Desk, layer: PhysicsLayers.Default);
        var panel = view.AddComponent<TrainControlPanelViewComponent>();
        // Right to left as the driver sees them (facing +z, +x is on his right): engine, reverser, throttle, brake, lights, horn.
        panel._engineWorkModeSwitch = CabControls.Lever(view, "EngineSwitch", 0.75f, "Engine", new Color32(40, 140, 60));
        panel._reverseLever = CabControls.Lever(view, "Reverser", 0.45f, "Reverser", new Color32(200, 160, 40));
        panel._enginePower = CabControls.Lever(view, "Throttle", 0.15f, "Throttle", new Color32(30, 30, 30));
        panel._brakePower = CabControls.Lever(view, "Brake", -0.15f, "Brake", new Color32(190, 40, 30));
        panel._headlightButton = CabControls.Button(view, "LightButton", -0.45f, "Lights", new Color32(240, 220, 90));
        panel._hornButton = CabControls.Button(view, "HornButton", -0.75f, "Horn", new Color32(60, 90, 200));
        panel._speedArrow = CabControls.Gauge(view, "SpeedNeedle", 0.45f, 0f, 120f);
        panel._powerArrow = CabControls.Gauge(view, "PowerNeedle", 0f, 0f, 1f);
        panel._fuelArrow = CabControls.Gauge(view, "FuelNeedle", -0.45f, 0f, 1f);
    }

    private static void Lights(SceneObject view)
    {
        var lights = view.AddComponent<TrainLocomotiveLightingViewComponent>();
        float front = LocomotiveLength * 0.5f + 0.02f;
        foreach (float side in new[] { -0.7f, 0.7f })
        {
            var glass = new SceneObject("HeadlightGlass", view);
            glass.Transform.LocalPosition = new Vector3(side, 2.1f, front);
            var renderer = glass.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshGenerator.Box(new Vector3(0.35f, 0.35f, 0.05f), new Color32(255, 255, 255));
            renderer.SharedMaterial = LampGlass;
            renderer.CastShadows = false;
            glass.SetActive(false);
            lights._headlightObjects.Add(glass);
        }
        var beam = new SceneObject("HeadlightBeam", view);
        beam.Transform.LocalPosition = new Vector3(0f, 2.1f, front + 0.1f);
        var spot = beam.AddComponent<SpotLight>();
        spot.Color = new Color(1f, 0.93f, 0.75f);
        spot.Intensity = 2.5f;
        spot.Range = 60f;
        spot.SpotAngle = 50f;
        spot.Enabled = false;
        lights._headlight = spot;
        var lamp = new SceneObject("CabLight", view);
        lamp.Transform.LocalPosition = new Vector3(0f, RoofHeight - 0.2f, (CabRearZ + CabFrontZ) * 0.5f);
        var inner = lamp.AddComponent<PointLight>();
        inner.Color = new Color(1f, 0.85f, 0.6f);
        inner.Intensity = 1.2f;
        inner.Range = 6f;
        inner.Enabled = false;
        lights._innerLight = inner;
    }
}
