using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>
/// The shipped pickup outside a level: its three entities restored layer by layer, the physics step queued, and a
/// step that runs the car's fixed step, the physics world and the per-frame parts in the game's order.
/// </summary>
internal sealed class CarRig : VehicleRig
{
    private CarRig(EntityController vehicle, EntityController physics, EntityController proxy, FixedUpdateQueue queue)
        : base(vehicle, physics, proxy, queue)
    {
    }

    public SimpleCarSettingLogicComponent Settings => Vehicle.GetLogicComponent<SimpleCarSettingLogicComponent>()!;

    public SimpleCarEngineLogicComponent Engine => PhysicsEntity.GetLogicComponent<SimpleCarEngineLogicComponent>()!;

    public SimpleCarFuelTankLogicComponent Tank => PhysicsEntity.GetLogicComponent<SimpleCarFuelTankLogicComponent>()!;

    public SimpleCarSuspensionLogicComponent Suspension => PhysicsEntity.GetLogicComponent<SimpleCarSuspensionLogicComponent>()!;

    public SimpleCarPhysicsLogicComponent Physics => PhysicsEntity.GetLogicComponent<SimpleCarPhysicsLogicComponent>()!;

    public Vector3 Forward => Vehicle.Transform.Forward;

    public float SpeedKmh => Settings.GetSpeedKmh();

    /// <summary>Loads the item table so wheels can be fitted; call before building.</summary>
    public static void LoadItems()
    {
        string tables = Path.Combine(PlayerTables.ContentFolder(), "tables");
        TestArchive.Open(("Items.json", File.ReadAllText(Path.Combine(tables, "Items.json"))),
            ("ItemHolderSlotRequirements.json", File.ReadAllText(Path.Combine(tables, "ItemHolderSlotRequirements.json"))));
    }

    public static void ResetAll()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        LevelManager.ResetForTests();
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        GameRandom.Seed(7);
    }

    /// <summary>A pickup at a pose with road wheels and fuel, standing for a second so its springs settle.</summary>
    public static CarRig Build(Vector3 position, float yawDegrees = 0f, float fuel = 20f, bool wheels = true, Action<SimpleCarSettingDataComponent>? tune = null,
        Action<SceneObject>? equip = null, Func<SceneObject>? template = null)
    {
        var root = template?.Invoke() ?? PickupTruckTemplate.Build();
        equip?.Invoke(root);
        root.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f)));
        tune?.Invoke(root.GetComponent<SimpleCarSettingDataComponent>()!);
        var vehicle = root.GetComponent<EntityController>()!;
        var physics = CarChildTemplates.BuildPhysics().GetComponent<EntityController>()!;
        var proxy = CarChildTemplates.BuildProxy().GetComponent<EntityController>()!;
        var queue = new FixedUpdateQueue();
        physics.SceneObject.GetComponent<SimpleCarPhysicsLogicComponent>()!.Queue = queue;
        root.GetComponent<SimpleCarCollisionLogicComponent>()!.Queue = queue;
        var rig = new CarRig(vehicle, physics, proxy, queue);
        rig.Assemble();
        if (wheels) rig.Suspension.FitWheelsFromItem(ItemCatalog.Instance.GetItem("car_wheel_road"));
        rig.Tank.AddFuel(fuel);
        rig.Run(1f);
        return rig;
    }

    /// <summary>A flat static ground whose top is at height 0.</summary>
    public static void FlatGround(float size = 2000f, string material = TireGroundData.ASPHALT_ROAD_MATERIAL_NAME)
    {
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(size, 1f, size))).Material = new PhysicsMaterial(material, 0.8f, 0f);
    }

    /// <summary>Starts the engine and lets the handbrake lever down, as a driver would before moving off.</summary>
    public void StartEngine()
    {
        Settings.SetHandBrakeState(HandBrakeState.Disabled);
        Engine.Tick(0f);
        Engine.StartIgnition();
        for (int i = 0; i < 100 && !Engine.IsEngineOn(); i++) StepOnce();
        if (!Engine.IsEngineOn()) throw new InvalidOperationException("The engine did not start");
    }
}
