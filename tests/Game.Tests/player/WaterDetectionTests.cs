/*
 * Checks how water sensors at the feet, chest and head combine into one player water state, and
 * that its changes are published on the event bus. The highest wet sensor decides: feet give
 * InWater, chest Swimming, head UnderWater, and none Ground. Three tests build the controller
 * through Detection and call the sensors directly. The pool test instead runs a spawned player in
 * the physics world, where the trigger callbacks from Pool pass contacts to the volume.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Water;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.Player;

public sealed class WaterDetectionTests : PlayerEngineTest
{
    private readonly ModelEventRecorder states = new();

    [Fact]
    public void WadingInDivingAndSurfacing_PostEachStateOnce()
    {
        var (detection, feet, chest, head) = Detection();
        // Subscribing after Detection has run Init limits the recorder to the changes made below.
        EventBus.Instance.Subscribe(Topic.PlayerWaterStateUpdate, states);
        var sea = Volume(new Vector3(0, -5, 0), new Vector3(10, 10, 10));

        feet.EnterWater(sea);
        chest.EnterWater(sea);
        // The chest enters the same volume twice, yet the five calls must post only four states.
        chest.EnterWater(sea);
        head.EnterWater(sea);
        head.ExitWater(sea);

        Assert.Equal([PlayerInWaterState.InWater, PlayerInWaterState.Swimming, PlayerInWaterState.UnderWater, PlayerInWaterState.Swimming], states.Payloads.Cast<PlayerInWaterState>());
        Assert.Equal(PlayerInWaterState.Swimming, detection.State);
    }

    [Fact]
    public void HeadWetWithDryChest_IsUnderWater()
    {
        var (detection, _, _, head) = Detection();
        head.EnterWater(Volume(Vector3.Zero, Vector3.One));
        Assert.Equal(PlayerInWaterState.UnderWater, detection.State);
    }

    [Fact]
    public void LeavingOneOfTwoOverlappingVolumes_KeepsTheSensorWet()
    {
        var (detection, feet, _, _) = Detection();
        var river = Volume(Vector3.Zero, Vector3.One);
        var lake = Volume(Vector3.One, Vector3.One);

        feet.EnterWater(river);
        feet.EnterWater(lake);
        // The feet still touch the lake, so leaving the river must switch the current volume
        // instead of drying the sensor; only the second exit leads to Ground.
        feet.ExitWater(river);

        Assert.True(feet.InWater);
        Assert.Same(lake, feet.CurrentWaterVolume);
        Assert.Equal(PlayerInWaterState.InWater, detection.State);
        feet.ExitWater(lake);
        Assert.Equal(PlayerInWaterState.Ground, detection.State);
    }

    [Fact]
    public void PlayerStandingInAPool_IsFoundByItsTriggers_AndSwims()
    {
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        // The expected Swimming needs water that reaches the chest sensor but not the head, so
        // changing the pool's height can change the result.
        Pool(new Vector3(0f, 0.75f, 0f), new Vector3(10f, 1.5f, 10f));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));

        // Contacts are raised by physics steps, so the state can only be read after some simulated
        // time.
        RunSeconds(0.5f);

        Assert.Equal(PlayerInWaterState.Swimming, player.WorldInteraction!.WaterDetection!.State);
        Assert.IsType<SwimmingMovementState>(player.Movement!.CurrentState);
    }

    private static (PlayerWaterDetectionController, WaterSensor, WaterSensor, WaterSensor) Detection()
    {
        var holder = new SceneObject("Water");
        var detection = holder.AddComponent<PlayerWaterDetectionController>();
        detection.FeetSensor = holder.AddComponent<WaterSensor>();
        detection.ChestSensor = new SceneObject("Chest", holder).AddComponent<WaterSensor>();
        detection.HeadSensor = new SceneObject("Head", holder).AddComponent<WaterSensor>();
        // Init runs last, once all three sensors are assigned.
        detection.Init();
        return (detection, detection.FeetSensor, detection.ChestSensor, detection.HeadSensor);
    }

    private static WaterVolumeLogicComponent Volume(Vector3 centre, Vector3 size)
    {
        var volume = new SceneObject("Volume").AddComponent<WaterVolumeLogicComponent>();
        volume.TriggerBounds = new Bounds(centre, size);
        return volume;
    }

    /// <summary>A water trigger wired the way the island wires its water: its volume tells the sensors that touch it.</summary>
    private static void Pool(Vector3 centre, Vector3 size)
    {
        var volume = Volume(centre, size);
        var body = PhysicsSystem.World.CreateBody(BodyMotion.Static, centre);
        var trigger = body.AddCollider(ColliderGeometry.Box(size), isTrigger: true);
        trigger.Layer = PhysicsLayers.IgnoreRaycast;
        trigger.TriggerEnter += contact =>
        {
            // A contact holds both colliders, so the one that isn't this trigger is picked, and
            // anything not owned by a water sensor is ignored.
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorEntered(sensor);
        };
        trigger.TriggerExit += contact =>
        {
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorExited(sensor);
        };
    }
}
