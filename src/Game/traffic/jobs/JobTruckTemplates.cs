/*
 * Assembles the two job trucks by building a pickup from a body shape and then adding each job's
 * equipment to its root. Register hands both builders to WorldTemplates. The fire truck gets a
 * nozzle, a jet, a water gun and beacons; the garbage truck gets a hopper and a collector.
 * Positions are mostly worked out from the shape records, so changing a shape moves the equipment
 * with it.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.WaterGun;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// The jobs' trucks on the pickup's chassis under a closed body: the red fire truck with a water cannon on its
/// roof and two blue beacons over the cab, and the garbage truck whose body takes ten units through its rear hopper.
/// </summary>
public static class JobTruckTemplates
{
    public const string FireTruckTemplate = "fire_truck_car";
    /// <summary>
    /// Taken from the depot's constant so that the truck the depot names and the one registered
    /// here cannot drift apart.
    /// </summary>
    public const string GarbageTruckTemplate = TrashFactoryBuildingLogicComponent.TruckTemplate;
    public const float GarbageCapacity = 10f;

    public static readonly CarBodyShape FireTruckShape = new(
        Length: 5.6f, Width: 2.1f, FloorHeight: 0.55f, BodyHeight: 0.6f,
        CabLength: 1.6f, CabHeight: 2.1f, CabFrontZ: 1.2f, BonnetLength: 1.4f,
        Rear: CarRearKind.Box, Paint: new Color32(196, 30, 28), Trim: new Color32(170, 26, 24));

    /// <summary>
    /// Trim also colours the hopper in BuildGarbageTruck, so changing it repaints both.
    /// </summary>
    public static readonly CarBodyShape GarbageTruckShape = new(
        Length: 5.8f, Width: 2.1f, FloorHeight: 0.55f, BodyHeight: 0.6f,
        CabLength: 1.6f, CabHeight: 2.1f, CabFrontZ: 1.4f, BonnetLength: 1.3f,
        Rear: CarRearKind.Box, Paint: new Color32(232, 228, 214), Trim: new Color32(70, 128, 74));

    private static readonly Color32 NozzleMetal = new(190, 190, 196);
    private static readonly Color Jet = new(0.67f, 0.84f, 1f, 0.85f);
    private static readonly Color Beacon = new(0.15f, 0.35f, 1f, 1f);

    public static void Register()
    {
        WorldTemplates.Register(FireTruckTemplate, BuildFireTruck);
        WorldTemplates.Register(GarbageTruckTemplate, BuildGarbageTruck);
    }

    /// <summary>The box's roof height above the ground.</summary>
    public static float BoxTop(CarBodyShape shape) => shape.BeltHeight + (shape.CabHeight - shape.BeltHeight) * 1.1f;

    public static SceneObject BuildFireTruck()
    {
        var root = PickupTruckTemplate.Build(FireTruckTemplate, FireTruckShape);
        // Tune relies on the pickup builder having put SimpleCarSettingDataComponent on the root.
        // It names the same wheel item that JobTruckFitting.Fit mounts, so default and fitted
        // wheels match.
        Tune(root);
        var shape = FireTruckShape;
        // BoxTop stretches the part of the cab above the belt by a tenth: a belt at 1.1 and a cab
        // at 2.1 would give 2.2. The base is centred 0.12 above that, half its height, so it
        // stands on the roof.
        float top = BoxTop(shape);
        var turret = PropParts.Box(root, "NozzleBase", new Vector3(0f, top + 0.12f, shape.CabRearZ - 0.8f), new Vector3(0.5f, 0.24f, 0.5f), NozzleMetal, solid: false);
        // The nozzle is a child of the root rather than of the base, so it can turn while the base
        // stays still; the barrel hangs under it and turns along.
        var nozzle = new SceneObject("Nozzle", root);
        nozzle.Transform.LocalPosition = turret.Transform.LocalPosition + new Vector3(0f, 0.3f, 0f);
        PropParts.Box(nozzle, "NozzleBarrel", new Vector3(0f, 0f, 0.35f), new Vector3(0.14f, 0.14f, 0.8f), NozzleMetal, solid: false);
        var target = new SceneObject("JetTarget", root);
        // Subtracting the roof height brings the target down to 0.42 above the truck's origin, 12
        // ahead of the nozzle, which lies within the gun's range of 6 to 30.
        target.Transform.LocalPosition = nozzle.Transform.LocalPosition + new Vector3(0f, -top, 12f);

        var flow = root.AddComponent<FlowController>();
        var line = new SceneObject("Jet", root).AddComponent<LineRenderer>();
        line.Color = Jet;
        line.UseWorldSpace = true;
        line.DrawsWidth = true;
        flow.Line = line;
        // The same transform is both what the flow turns and where the jet starts, so the water
        // leaves from the nozzle as it swings.
        flow.RotationTransform = nozzle.Transform;
        flow.StartPoint = nozzle.Transform;
        flow.TargetPoint = target.Transform;
        flow.PointsCount = 12;
        flow.WaterSplashVfx = Splash(root);

        root.AddComponent<CarWaterGunDataComponent>();
        var gun = root.AddComponent<CarWaterGunLogicComponent>();
        gun.FlowController = flow;
        gun.DistanceRange = new FloatRange(6f, 30f);
        gun.ExtinguishRadius = 2f;
        gun.ExtinguishPower = 1f;

        root.AddComponent<EmergencyLightingLogicComponent>();
        // Beacons go under the view root, which the pickup builder must have created; the lookup
        // is taken as non-null.
        var view = root.GetComponentInChildren<Entities.EntityRootViewController>()!.SceneObject;
        var beacons = view.AddComponent<EmergencyBeaconsView>();
        // Left is added first, so it has index 0 and is lit in the first half of each flash cycle.
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = new SceneObject(side < 0f ? "BeaconLeft" : "BeaconRight", view);
            // The lamps sit at mid-cab, z = 1.2 - 0.8 = 0.4, and their undersides clear the 2.1
            // cab roof by 0.01.
            lamp.Transform.LocalPosition = new Vector3(side * 0.55f, shape.CabHeight + 0.1f, shape.CabFrontZ - shape.CabLength * 0.5f);
            var renderer = lamp.AddComponent<MeshRenderer>();
            renderer.Mesh = Engine.Rendering.MeshGenerator.Box(new Vector3(0.3f, 0.18f, 0.3f), new Color32(255, 255, 255));
            renderer.SharedMaterial = new Material("Beacon") { Color = Beacon, ShaderName = Material.UnlitShader };
            // Must start off here: EmergencyBeaconsView.SetFlashing returns early when lighting is
            // already off at attach, so it would not darken the lamps itself.
            renderer.Enabled = false;
            beacons.Lamps.Add(renderer);
        }
        return root;
    }

    public static SceneObject BuildGarbageTruck()
    {
        var root = PickupTruckTemplate.Build(GarbageTruckTemplate, GarbageTruckShape);
        Tune(root);
        var shape = GarbageTruckShape;
        // Centred 0.25 behind the body's rear with a depth of 0.5, the hopper starts flush with
        // the tail. It is not solid, so it adds no collision there.
        PropParts.Box(root, "Hopper", new Vector3(0f, shape.BeltHeight, shape.RearZ - 0.25f), new Vector3(shape.Width * 0.9f, 0.9f, 0.5f), shape.Trim, solid: false);
        var origin = new SceneObject("CollectorOrigin", root);
        // The collecting point lies 0.4 behind the tail, within the hopper's depth but lower down,
        // so it follows the rear if the truck's length changes.
        origin.Transform.LocalPosition = new Vector3(0f, 0.8f, shape.RearZ - 0.4f);
        var collector = root.AddComponent<CarGarbageCollectorDataComponent>();
        collector.CollectorOriginPoint = origin.Transform;
        collector.MaxCollectVolume = GarbageCapacity;
        root.AddComponent<CarGarbageCollectorLogicComponent>();
        return root;
    }

    /// <summary>Truck tyres on the pickup's springs.</summary>
    private static void Tune(SceneObject root) =>
        root.GetComponent<SimpleCarSettingDataComponent>()!.DefaultWheelItemName = JobTruckFitting.TruckWheelItem;

    private static ParticleSystem Splash(SceneObject root)
    {
        var splash = new SceneObject("Splash", root).AddComponent<ParticleSystem>();
        splash.PlayOnEnable = false;
        splash.Loop = true;
        splash.EmissionRate = 40f;
        splash.StartLifetime = 0.6f;
        splash.StartSpeed = 3f;
        splash.StartSize = 0.35f;
        splash.SpreadAngle = 70f;
        // Negative y gravity makes the droplets fall back, unlike the flames and smoke, which
        // rise.
        splash.Gravity = new Vector3(0f, -6f, 0f);
        splash.StartColor = new Color(0.86f, 0.93f, 1.00f, 0.86f);
        splash.EndColor = new Color(0.86f, 0.93f, 1.00f, 0.00f);
        // Left stopped because the splash loops: once started it goes on until something stops it.
        splash.Stop();
        return splash;
    }
}
