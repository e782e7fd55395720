using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Vehicles.Views;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// The parts every player car shares: a low-poly body with its paint sets and lamps, four wheels (front steered, rear
/// driven), the bumper, water sensor, driver's door, bonnet and the points the driver and camera use.
/// </summary>
public static class PlayerCarBuilder
{
    /// <summary>What makes one car model: its body, mass and where its wheels sit.</summary>
    public sealed record CarModel(string TemplateName, float Mass, CarBodyShape Shape, Color32[] PaintSets, float WheelRadius, float SuspensionDistance,
        float AxleZ, float TrackHalf, float ExitHeight, float Spring = 34000f, float Damper = 3500f, bool PopUpHeadlights = false);

    /// <summary>The built car: its entity, root and view, and the hinge of an opening rear (a bed's tailgate), if any.</summary>
    public sealed record Built(EntityController Entity, SceneObject Root, SceneObject View, SceneObject? RearHinge, SimpleCarSettingDataComponent Settings);

    public static Built Build(CarModel model, Action<SimpleCarSettingDataComponent> tune)
    {
        var shape = model.Shape;
        var entity = PropParts.Entity(null, model.TemplateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Default;
        root.AddComponent<RigidBodyComponent>().Mass = model.Mass;
        LowPolyCarBuilder.AddColliders(root, shape);

        var settings = root.AddComponent<SimpleCarSettingDataComponent>();
        tune(settings);
        root.AddComponent<SimpleCarSettingLogicComponent>();
        // Traffic brakes for the player's car as for its own.
        settings.SelfMarker = Traffic.Cars.TrafficMarkerData.Create(root, new Vector2(shape.Width, shape.Length), new Vector3(0f, 0.8f, 0f));
        root.AddComponent<SimpleCarCollisionLogicComponent>();
        var water = root.AddComponent<CarWaterCollisionDataComponent>();
        root.AddComponent<CarWaterCollisionLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 40f, 400f };
        root.AddComponent<LodLogicComponent>();

        var view = PropParts.View(entity);
        var painted = new List<MeshRenderer>();
        var hinge = LowPolyCarBuilder.BuildBody(view, shape, painted);
        // Pop-up pods are painted with the body, so they join its colour sets.
        if (model.PopUpHeadlights) CarLampBuilder.BuildPopUp(view, shape, painted);
        else CarLampBuilder.Build(view, shape);
        settings.ExteriorSetsCount = CarPaint.AddExterior(view, painted, model.PaintSets);
        var axles = new List<WheelAxisData>();
        foreach (bool front in new[] { true, false })
        {
            float z = front ? model.AxleZ : -model.AxleZ;
            axles.Add(new WheelAxisData
            {
                DriveShare = front ? 0f : 1f,
                IsSteered = front,
                IsRearAxle = !front,
                WheelCenterHeight = model.WheelRadius,
                AntiRollForce = front ? 6000f : 4000f,
                LeftWheel = Wheel(root, model, front ? "WheelFrontLeft" : "WheelRearLeft", new Vector3(-model.TrackHalf, 0f, z)),
                RightWheel = Wheel(root, model, front ? "WheelFrontRight" : "WheelRearRight", new Vector3(model.TrackHalf, 0f, z)),
            });
        }
        settings.WheelAxes = axles.ToArray();
        view.AddComponent<SimpleCarSuspensionViewComponent>();
        view.AddComponent<SimpleCarPlayerViewComponent>();

        var bumper = new SceneObject("Bumper", root) { Layer = PhysicsLayers.IgnoreRaycast };
        var trigger = bumper.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.9f, shape.FrontZ + 0.2f);
        trigger.Size = new Vector3(shape.Width, 0.7f, 0.4f);
        trigger.Refresh();
        bumper.AddComponent<TriggerInteractionPoint>().Bind(entity, SimpleCarCollisionLogicComponent.BumperLinkId);

        var sensor = new SceneObject("WaterSensor", root);
        sensor.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        water.MainWaterSensor = sensor.AddComponent<WaterSensor>();
        water.MainWaterSensor.Radius = 0.3f;

        float doorZ = shape.CabFrontZ - shape.CabLength * 0.5f;
        var cabin = new SceneObject("DriverDoor", root) { Layer = PhysicsLayers.Interaction };
        cabin.Transform.LocalPosition = new Vector3(-shape.Width * 0.47f - 0.02f, shape.BeltHeight + 0.35f, doorZ);
        var door = cabin.AddComponent<BoxCollider>();
        door.Size = new Vector3(0.06f, 0.8f, 1.1f);
        door.Refresh();
        cabin.AddComponent<InteractionPoint>().Bind(entity, PlayerVehicleLogicComponent.CabinLinkId);
        PropParts.Box(view, "DoorHandle", cabin.Transform.LocalPosition + new Vector3(-0.04f, 0.1f, -0.35f), new Vector3(0.04f, 0.04f, 0.16f), shape.Trim, solid: false);

        // The bonnet's box wraps the front end a little proud of the body, so the use ray finds it from the front or above.
        var bonnet = new SceneObject("Bonnet", root) { Layer = PhysicsLayers.Interaction };
        float bonnetTop = shape.BeltHeight + 0.14f, bonnetFront = shape.FrontZ + 0.15f;
        bonnet.Transform.LocalPosition = new Vector3(0f, (shape.FloorHeight + bonnetTop) * 0.5f, (shape.CabFrontZ + bonnetFront) * 0.5f);
        var lid = bonnet.AddComponent<BoxCollider>();
        lid.Size = new Vector3(shape.Width * 0.9f, bonnetTop - shape.FloorHeight, bonnetFront - shape.CabFrontZ);
        lid.Refresh();
        bonnet.AddComponent<InteractionPoint>().Bind(entity, SimpleCarPlayerLogicComponent.BonnetLinkId);

        settings.ControlPoint = Point(root, "ControlPoint", new Vector3(-0.4f, 1.1f, doorZ - 0.1f));
        // The chase camera follows a point 1.5 m over the cab roof.
        settings.CameraRaycastPoint = Point(root, "CameraRaycastPoint", new Vector3(0f, shape.CabHeight + 1.5f, doorZ));
        // High enough that the player's sphere clears a road's surface slab: lower, no exit on asphalt is free.
        settings.ExitPoints.Add(Point(root, "ExitLeft", new Vector3(-shape.Width * 0.5f - 0.65f, model.ExitHeight, doorZ)));
        settings.ExitPoints.Add(Point(root, "ExitRight", new Vector3(shape.Width * 0.5f + 0.65f, model.ExitHeight, doorZ)));
        settings.ExitPoints.Add(Point(root, "ExitBack", new Vector3(0f, model.ExitHeight, shape.RearZ - 1.2f)));
        settings.AttackPoints.Add(Point(root, "AttackLeft", new Vector3(-0.5f, 1.6f, doorZ)));
        settings.AttackPoints.Add(Point(root, "AttackRight", new Vector3(0.5f, 1.6f, doorZ)));
        return new Built(entity, root, view, hinge, settings);
    }

    public static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    private static WheelColliderComponent Wheel(SceneObject root, CarModel model, string name, Vector3 restCentre)
    {
        var mount = new SceneObject(name, root);
        mount.Transform.LocalPosition = restCentre + new Vector3(0f, model.WheelRadius + model.SuspensionDistance * 0.5f, 0f);
        var wheel = mount.AddComponent<WheelColliderComponent>();
        wheel.Radius = 0f;
        wheel.SuspensionDistance = model.SuspensionDistance;
        wheel.Spring = model.Spring;
        wheel.Damper = model.Damper;
        wheel.TargetPosition = 0.5f;
        wheel.Mass = 20f;
        return wheel;
    }
}
