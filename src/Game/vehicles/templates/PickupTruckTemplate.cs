using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Vehicles.Platforms;
using Coastborne.Game.Vehicles.Trunk;
using Coastborne.Game.Vehicles.Views;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// The old pickup of the landing: 1,500 kg on four wheels, front axle steered, rear axle driven and braked by the
/// handbrake, a 100 hp engine through four gears, a 40 L tank, and an open bed.
/// </summary>
public static class PickupTruckTemplate
{
    public const string TemplateName = "ford_f100_car";
    public const float Mass = 1500f;
    public const float WheelRadius = 0.38f;
    public const float FlatWheelRadius = 0.28f;
    public const float SuspensionDistance = 0.25f;
    public const float AxleZ = 1.45f;
    public const float TrackHalf = 0.78f;
    public const int RoadWheelType = 1;
    public const float ExitHeight = 0.9f;

    /// <summary>Where a spare wheel lies in the bed, in car space: against the cab on the right, leaving room to stand.</summary>
    public static readonly Vector3 BedSpot = new(0.45f, 1.12f, -1.2f);

    /// <summary>The middle of the bed along the car.</summary>
    public static float BedCentreZ => (Shape.CabRearZ + Shape.RearZ) * 0.5f;

    public static readonly CarBodyShape Shape = new(
        Length: 4.9f, Width: 1.9f, FloorHeight: 0.55f, BodyHeight: 0.55f,
        CabLength: 1.5f, CabHeight: 1.95f, CabFrontZ: 0.75f, BonnetLength: 1.7f,
        Rear: CarRearKind.Bed, Paint: new Color32(150, 84, 52), Trim: new Color32(120, 118, 110));

    /// <summary>The pickup's body colours: the landing's rust brown first, then sea green and cream.</summary>
    public static readonly Color32[] PaintSets = [Shape.Paint, new(62, 112, 96), new(214, 204, 168)];

    public static void Register() => WorldTemplates.Register(TemplateName, Build);

    public static SceneObject Build() => Build(TemplateName, Shape);

    /// <summary>The pickup's chassis, engine and wheels under another body: an open bed gets the tailgate and the ride-along volume.</summary>
    public static SceneObject Build(string templateName, CarBodyShape shape)
    {
        // Another body keeps its own paint as its only colour set.
        Color32[] paints = shape == Shape ? PaintSets : [shape.Paint];
        var car = PlayerCarBuilder.Build(new PlayerCarBuilder.CarModel(templateName, Mass, shape, paints, WheelRadius, SuspensionDistance, AxleZ, TrackHalf, ExitHeight), Tune);
        if (shape.Rear == CarRearKind.Bed) AddBedVolume(car.Root);
        if (car.RearHinge is { } hinge) AddTailgate(car.Entity, car.Root, car.View, hinge);
        return car.Root;
    }

    /// <summary>The pickup's engine, gearbox, brakes and wheels.</summary>
    public static void Tune(SimpleCarSettingDataComponent settings)
    {
        settings.CentreOfMassOffset = new Vector3(0f, 0.3f, 0f);
        settings.MaximumVelocity = 36f;
        settings.SteerLock = 32f;
        settings.EngineRpm = new[] { 800f, 2500f, 4500f, 6000f };
        settings.EnginePower = new[] { 25f, 90f, 140f, 125f };
        settings.GearRatios = new[] { -3.3f, 3.3f, 2.2f, 1.55f, 1.15f };
        settings.FinalDriveRatio = 5.4f;
        settings.FlywheelInertia = 1f;
        settings.BrakeMaxDeceleration = 0.9f;
        settings.BrakeFrontBias = 0.6f;
        settings.DragFrontalArea = 2.6f;
        settings.MaxFuelAmount = 40f;
        settings.FuelConsumptionPerHour = 25f;
        settings.EngineWearPerHour = 0.85f;
        settings.MaxEngineConditionPoints = 100f;
        settings.WheelRadius = WheelRadius;
        settings.BrokenWheelRadius = FlatWheelRadius;
        settings.ApplicableWheelTypes = new[] { RoadWheelType };
        settings.DefaultWheelItemName = "car_wheel_road";
    }

    public const int TailgateDoorId = 1;

    /// <summary>The tailgate, door 1: E on it swings it down 90 degrees about its foot and back up.</summary>
    private static void AddTailgate(EntityController entity, SceneObject root, SceneObject view, SceneObject hinge)
    {
        var handle = new SceneObject("TailgateHandle", root) { Layer = PhysicsLayers.Interaction };
        handle.Transform.LocalPosition = new Vector3(0f, Shape.BeltHeight + 0.25f, Shape.RearZ - 0.02f);
        var box = handle.AddComponent<BoxCollider>();
        box.Size = new Vector3(Shape.Width * 0.8f, 0.35f, 0.1f);
        box.Refresh();
        handle.AddComponent<InteractionPoint>().Bind(entity, SimpleCarTrunkDataComponent.DoorInteractionLink + TailgateDoorId);
        // Stand-ins for a car without a view: the gate up, or lying flat behind the bed.
        var closed = PropParts.Box(root, "TailgateClosed", new Vector3(0f, Shape.BeltHeight + 0.2f, Shape.RearZ + 0.04f), new Vector3(Shape.Width, 0.4f, 0.08f), Shape.Paint, solid: false);
        var opened = PropParts.Box(root, "TailgateOpened", new Vector3(0f, Shape.BeltHeight - 0.04f, Shape.RearZ - 0.16f), new Vector3(Shape.Width, 0.08f, 0.4f), Shape.Paint, solid: false);
        var data = root.AddComponent<SimpleCarTrunkDataComponent>();
        data.Doors.Add(new TrunkDoorData { Id = TailgateDoorId, OpenedStateObject = opened, ClosedStateObject = closed });
        root.AddComponent<SimpleCarTrunkLogicComponent>();
        var doors = view.AddComponent<SimpleCarTrunkViewComponent>();
        // Turned about the hinge's side axis so the gate's top goes back and down.
        doors._doorViews.Add(new TrunkDoorView { Id = TailgateDoorId, DoorTransform = hinge.Transform, RotateDoor = true, OpenedEulerAngles = new Vector3(-90f, 0f, 0f) });
    }

    /// <summary>The space over the bed: a player standing in it rides along with the car.</summary>
    private static void AddBedVolume(SceneObject root)
    {
        var mover = root.AddComponent<PhysicsMoveRootObject>();
        mover.MainRigidbody = root.GetComponent<RigidBodyComponent>();
        float length = Shape.CabRearZ - Shape.RearZ;
        var volume = root.AddComponent<PlayerVolumeInteractionDataComponent>();
        volume.InteractionBounds = new Bounds(new Vector3(0f, Shape.BeltHeight + 1.1f, BedCentreZ), new Vector3(Shape.Width * 0.5f, 1.1f, length * 0.5f));
        volume.ExitAdditionExtend = new Vector3(0.8f, 0.6f, 0.8f);
        volume.MaxLodToCheckInteraction = EntityLodState.Lod0;
        root.AddComponent<PlayerVolumeInteractionLogicComponent>();
        root.AddComponent<PlayerPhysicsMoveVolumeRootDataComponent>().PhysicsRootObject = mover;
        root.AddComponent<PlayerPhysicsMoveVolumeRootLogicComponent>();
    }
}
