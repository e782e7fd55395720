/*
 * Measures the per-frame work of a driven car apart from physics stepping: input hub, stats widget
 * and chase camera. Setup assembles a pickup from three entities, a separate player control entity
 * and a hand-built widget, and ties them to the same vehicle. It then holds two keys down and runs
 * the frame 200 times as a warm-up. DriveFrame updates the three parts in turn after writing a new
 * engine speed, and leaves the physics world unstepped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Cameras;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Bench;

/// <summary>
/// One frame of driving without the world's step: the input hub with the basic and radio proxies turning a held W
/// and a steering key into the car's inputs, the stats widget's labels and icons, and the chase camera with its
/// obstruction sweep and terrain check. Aim: at most 0.05 ms and no allocation after warm-up.
/// </summary>
[MemoryDiagnoser]
public class DrivingFrame
{
    private const float Frame = 1f / 60f;

    private PlayerCarInputHubLogicComponent hub = null!;
    private CarMainStatsWidget stats = null!;
    private PlayerCarCameraViewComponent chase = null!;
    private SimpleCarEngineLogicComponent engine = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(400f, 1f, 400f)));
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(30f, 2f, 0f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(1f, 4f, 40f)));
        var vehicle = Restored(PickupTruckTemplate.Build());
        var physics = Restored(CarChildTemplates.BuildPhysics());
        var proxy = Restored(CarChildTemplates.BuildProxy());
        vehicle.AddChildEntity(physics, zeroLocalPose: true);
        vehicle.AddChildEntity(proxy, zeroLocalPose: true);
        // The children are attached first, then the three entities go through the restore
        // together, layer by layer: each finishes a layer before any starts the next. Swapping the
        // loops would restore the vehicle fully before its physics and proxy children had begun.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in new[] { vehicle, physics, proxy }) entity.RestoreLogicLayer(layer);
        }
        engine = physics.GetLogicComponent<SimpleCarEngineLogicComponent>()!;

        var control = Restored(PlayerCarControlTemplate.Build());
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) control.RestoreLogicLayer(layer);
        // The control entity learns its car before the hub connects and receives keys.
        control.GetDataComponent<PlayerCarControlDataComponent>()!.CurrentCarEntity = vehicle;
        hub = control.GetLogicComponent<PlayerCarInputHubLogicComponent>()!;
        hub.Connect();
        // No key-up follows, so W and D stay held for the warm-up and the measured frames alike.
        hub.OnKeyDown(Key.W);
        hub.OnKeyDown(Key.D);

        var parent = new SceneObject("Panel").AddComponent<UiCarGearSwitchView>();
        var statsObject = new SceneObject("Stats");
        stats = statsObject.AddComponent<CarMainStatsWidget>();
        // The widget's parts are filled in by hand, as no prefab supplies them here, and this must
        // be done before Init and the first UpdateStats.
        stats._rpmLabel = new SceneObject("Rpm", statsObject).AddComponent<UiLabel>();
        stats._speedLabel = new SceneObject("Speed", statsObject).AddComponent<UiLabel>();
        stats._gasLevelFilledSprite = new SceneObject("Gas", statsObject).AddComponent<UiSprite>();
        stats._gasIcon = new SceneObject("GasIcon", statsObject).AddComponent<UiSprite>();
        stats._engineIcon = new SceneObject("EngineIcon", statsObject).AddComponent<UiSprite>();
        stats._tireIcon = new SceneObject("TireIcon", statsObject).AddComponent<UiSprite>();
        stats.Init(parent, UiParams.With(PlayerCarControlLogicComponent.CarEntityParameter, vehicle));

        // The search includes inactive objects, so the camera is found even if its object is
        // switched off.
        chase = control.SceneObject.GetComponentInChildren<PlayerCarCameraViewComponent>(includeInactive: true)!;
        chase.MouseLook = false;
        chase.DrawDistanceFactor = static () => 1f;
        chase.OnAttach();
        var point = vehicle.GetLogicComponent<SimpleCarPlayerProxyLogicComponent>(searchChildren: true)!.GetCameraRaycastPoint()!;
        chase.FollowPoint(point, vehicle.SceneObject.GetComponent<RigidBodyComponent>()!.Body);
        for (int i = 0; i < 200; i++) DriveFrame();
    }

    /// <summary>
    /// Does only the first half of a restore: Init with an empty template of the entity's own name,
    /// then Restore without saved data. The caller must still run the logic layers, which lets the
    /// vehicle do so after its children are attached.
    /// </summary>
    private static EntityController Restored(SceneObject root)
    {
        var entity = root.GetComponent<EntityController>()!;
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        return entity;
    }

    /// <summary>
    /// Engine speed climbs by 10 a frame from 800 to 4,790 and drops back to 800 on the 401st
    /// frame. It is written before the widget updates, so the labels have a new value to show in
    /// the same frame.
    /// </summary>
    [Benchmark]
    public void DriveFrame()
    {
        // The rpm sweeps, so the labels change as they would while driving.
        engine.Data.CurrentRpm = 800f + (frame++ % 400) * 10f;
        hub.Update(Frame);
        stats.UpdateStats(Frame);
        chase.Step(Frame);
    }
}
