/*
 * Checks the suspension component of a rig car: steering angles, axle torque, tyre grip, wear, and
 * fitting wheels. Most tests take an axle or wheel state from the suspension, call a single step
 * of it directly and read the result from the wheel collider. The fitting tests build a lying item
 * entity and hand it over through a trigger event or MountWheelFromHolder. Shared state is reset
 * before and after a test, and the items and the ground are set up before a car is built.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's wheels: steering geometry, torque to the axles, grip by ground, wear, flats and wheels put on.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarWheelTests : IDisposable
{
    public CarWheelTests()
    {
        CarRig.ResetAll();
        EventBus.ResetForTests();
        CarRig.LoadItems();
        CarRig.FlatGround();
    }

    public void Dispose()
    {
        EventBus.ResetForTests();
        CarRig.ResetAll();
    }

    /// <summary>
    /// Worked for 20 degrees: the turning radius is 2.9 / tan 20 = 7.97, the width 0.78 is taken
    /// off for the inner wheel and added for the outer. That gives atan(2.9 / 7.19) = 21.97 on the
    /// right and atan(2.9 / 8.75) = 18.34 on the left. A negative angle mirrors the pair, and zero
    /// must come through without a division by tan 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(20f, 18.34f, 21.97f)]
    [InlineData(-20f, -21.97f, -18.34f)]
    public void AckermannTurnsTheInnerWheelHarder(float angle, float left, float right)
    {
        var car = CarRig.Build(Vector3.Zero);
        var data = car.Suspension.Data;
        var front = car.Suspension.GetAxles()[0];

        SimpleCarSuspensionLogicComponent.ApplyAckermannSteering(front, angle, data.WheelBase, data.AxisWidth);

        Assert.Equal(2.9f, data.WheelBase, 3);
        Assert.Equal(0.78f, data.AxisWidth, 3);
        Assert.Equal(left, front.Left.Wheel!.SteerAngle, 1);
        Assert.Equal(right, front.Right.Wheel!.SteerAngle, 1);
    }

    [Fact]
    public void AxleTorqueIsSmoothedTowardsItsTarget_AndCutAboveTheRpmLimit()
    {
        var car = CarRig.Build(Vector3.Zero);
        var rear = car.Suspension.GetAxles()[1];

        // The huge rpm limit keeps the cut-off out of play, so this part sees the smoothing alone.
        SimpleCarSuspensionLogicComponent.ApplyAxleTorque(rear, float.MaxValue, 500f, 0f, 100f, 0f);
        // A jump five times the threshold moves a tenth of the way.
        Assert.Equal(50f, rear.Left.AppliedMotorTorque, 3);
        Assert.Equal(50f, rear.Right.Wheel!.MotorTorque, 3);
        // Repeated calls must close the gap to the target, not stop at a fraction of it.
        for (int i = 0; i < 200; i++) SimpleCarSuspensionLogicComponent.ApplyAxleTorque(rear, float.MaxValue, 500f, 0f, 100f, 0f);
        Assert.Equal(500f, rear.Left.AppliedMotorTorque, 1);

        // Wheel rpm comes from the physics, so the body is given a speed and stepped until the
        // wheels turn with it. At 10 m/s a wheel of 0.38 m radius makes about 250 turns a minute,
        // well over the 100 asked for below.
        car.Body.Velocity = new Vector3(0f, 0f, 10f);
        car.Run(0.3f);
        float rpm = (rear.Left.Wheel!.Rpm + rear.Right.Wheel!.Rpm) * 0.5f;
        Assert.True(rpm > 100f);
        // The limit is put 10 below the axle's mean rpm, so the axle counts as too fast. The calls
        // are repeated because the torque of 500 has to be brought down to 0, and no physics step
        // runs in between to change the rpm.
        for (int i = 0; i < 200; i++) SimpleCarSuspensionLogicComponent.ApplyAxleTorque(rear, rpm - 10f, 500f, 0f, 100f, 0f);
        Assert.Equal(0f, rear.Left.AppliedMotorTorque, 1);
    }

    /// <summary>
    /// The expected torque falls in a straight line from slip 0.5 to slip 1: at 0.75 half the range
    /// is used up, so half of 400 is left. The full 400 at slip 0.5 arrives in one call, without
    /// the gradual rise seen on an axle with both wheels.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 400f)]
    [InlineData(0.75f, 200f)]
    [InlineData(1f, 0f)]
    public void AnAxleOnOneWheel_CutsItsTorqueAsItsSlipRises(float slip, float torque)
    {
        var car = CarRig.Build(Vector3.Zero);
        var rear = car.Suspension.GetAxles()[1];
        car.Suspension.SetWheelItem(NullItemHolder.Instance, rear.Left);
        // The slip is written by hand and no physics step follows, so the value is still there
        // when the torque is applied; the other fields of the hit are kept.
        rear.Right.GroundHit = rear.Right.GroundHit with { ForwardSlip = slip };

        SimpleCarSuspensionLogicComponent.ApplyAxleTorque(rear, float.MaxValue, 400f, 0f, 100f, 0f);

        Assert.Equal(torque, rear.Right.Wheel!.MotorTorque, 2);
        // An empty place keeps its wheel collider with a radius of 0, which is how a missing wheel
        // shows itself in these tests.
        Assert.Equal(0f, rear.Left.Wheel!.Radius);
    }

    [Fact]
    public void WithoutWheelsTheDrivenAxlesReportNoRpm()
    {
        var car = CarRig.Build(Vector3.Zero, wheels: false);

        // With no wheel to read a speed from, the result has to be a plain 0; a NaN would fail
        // this comparison.
        Assert.Equal(0f, car.Suspension.DriveWheels(10f, 1000f, float.MaxValue, 0f, 0f, idle: false));
        Assert.All(car.Suspension.GetWheels(), wheel => Assert.Equal(0f, wheel.Wheel!.Radius));
    }

    /// <summary>
    /// The last column is wear per hour, turned into wear per second by the division by 3600: 300
    /// becomes about 0.083. On grass a road tyre loses more grip sideways than forwards and wears
    /// nearly four times as fast as on asphalt. An empty ground name still has to give usable
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(TireType.Road, "AsphaltRoad", 2f, 2f, 300f)]
    [InlineData(TireType.Road, "GrassTerrain", 1.75f, 1.25f, 1120f)]
    [InlineData(TireType.Road, "SandTerrain", 1.9f, 1.9f, 480f)]
    [InlineData(TireType.Offroad, "GrassTerrain", 2f, 1.75f, 250f)]
    [InlineData(TireType.Offroad, "", 1.75f, 0.75f, 480f)]
    public void GripAndWearFollowTheTyreAndTheGround(TireType tyre, string ground, float forward, float sideways, float wear)
    {
        var car = CarRig.Build(Vector3.Zero);
        var wheel = car.Suspension.GetWheels()[0];
        wheel.TireType = tyre;

        car.Suspension.ApplyGroundFriction(wheel, null, ground);

        Assert.Equal(forward, wheel.Wheel!.ForwardFriction.Stiffness);
        Assert.Equal(sideways, wheel.Wheel.SidewaysFriction.Stiffness);
        Assert.Equal(wear / 3600f, wheel.TireWearPerSecond, 6);
    }

    [Fact]
    public void GripIsSetAgainWhenTheGroundMaterialChangesUnderTheSameCollider()
    {
        var car = CarRig.Build(Vector3.Zero);
        var wheel = car.Suspension.GetWheels()[0];
        car.Suspension.UpdateGroundHits();
        Assert.Equal("AsphaltRoad", wheel.GroundMaterialName);
        // The material is swapped while the collider stays the same object, so a check that
        // compares colliders alone would miss the change and keep the asphalt grip.
        wheel.GroundCollider!.Material = new PhysicsMaterial("GrassTerrain", 0.6f, 0f);
        car.Run(0.04f);

        car.Suspension.UpdateGroundHits();

        Assert.Equal("GrassTerrain", wheel.GroundMaterialName);
        // This is the road tyre's sideways grip on grass, the same figure as in the grip table
        // above.
        Assert.Equal(1.25f, wheel.Wheel!.SidewaysFriction.Stiffness);
    }

    [Fact]
    public void AWheelAtTheFlatConditionIsFlatAtOnce_AndAWheelWithoutConditionPointsNeverWears()
    {
        var car = CarRig.Build(Vector3.Zero);
        var holder = ItemHolderFactory.Instance.CreateOneByName("car_wheel_road");
        // The condition is set before the wheel is fitted, so the flat has to be noticed while
        // fitting, without any wear step.
        holder.Condition.Value = 0.1f;

        car.Suspension.SetWheelItem(holder, car.Suspension.GetWheels()[1]);

        var flat = car.Suspension.GetWheels()[1];
        Assert.True(flat.Flat);
        // A flat shrinks the wheel to 0.28, against 0.38 for a sound road wheel, and leaves very
        // little forward grip.
        Assert.Equal(0.28f, flat.Wheel!.Radius);
        Assert.Equal(0.1f, flat.Wheel.ForwardFriction.Stiffness);
        car.Suspension.WearTires();
        // One flat wheel is enough to make the whole set not ready, also after a wear step has run
        // over it.
        Assert.False(car.Suspension.AreWheelsReady());

        var warnings = new List<string>();
        void Sink(Coastborne.Engine.Services.LogMessage message)
        {
            if (message.Level == Coastborne.Engine.Services.LogLevel.Warning) lock (warnings) warnings.Add(message.Text);
        }
        // The sink is attached just around the parsing, because the warning is expected while the
        // item's properties are read and not when the wheel is fitted.
        Coastborne.Engine.Services.Log.AddSink(Sink);
        var pointless = Wheel("{\"names\": [\"bald_wheel\"], \"max_in_slot\": 1, \"is_breakable\": true, \"car_wheel_properties\": {\"wheel_type\": 1, \"max_condition_points\": 0}}");
        Coastborne.Engine.Services.Log.RemoveSink(Sink);
        Assert.Contains("Item \"bald_wheel\": \"max_condition_points\" 0 is not above 0; the wheel never wears", warnings);
        var sound = ItemHolderFactory.Instance.Create(pointless);
        car.Suspension.SetWheelItem(sound, flat);
        // The car is set rolling before the wear step, so the unchanged condition below is not
        // merely that of a standing car.
        car.Body.Velocity = new Vector3(0f, 0f, 15f);
        car.Run(0.5f);
        car.Suspension.WearTires();
        Assert.Equal(1f, sound.Condition.Value);
        // Zero condition points would spoil a division by them, hence the check against infinity
        // and NaN beside the exact value.
        Assert.True(float.IsFinite(sound.Condition.Value));
    }

    [Fact]
    public void AWheelPlaceTakesAWheelOncePerSecond_AndRefusesOneThatDoesNotFit()
    {
        var car = CarRig.Build(Vector3.Zero);
        var suspension = car.Suspension;
        var place = suspension.GetWheels()[2];
        suspension.SetWheelItem(NullItemHolder.Instance, place);
        double now = 100.0;
        // The lambda captures the variable itself, so assigning to now moves the suspension's
        // clock on without any waiting.
        suspension.Clock = () => now;
        // The wait starts at 100.0, as if the place had just been touched.
        place.LastTouchTime = now;
        var notices = new List<string>();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, new Notices(notices));

        var misfit = LyingWheel(ItemHolderFactory.Instance.CreateOneByName("car_wheel_5"));
        Touch(car, place, misfit);
        Assert.False(place.Mounted);
        Assert.False(misfit.IsDestroyQueued);

        // At 0.99 s even a wheel that fits is turned away, and it stays unmounted.
        now = 100.99;
        var road = LyingWheel(ItemHolderFactory.Instance.CreateOneByName("car_wheel_road"));
        Touch(car, place, road);
        Assert.False(place.Mounted);

        // This is 2.0 s after the start and 1.01 s after the last touch, so the wait is over
        // however refused touches count. The misfit is now judged, and the single notice shows
        // that its first touch at 100.0 was turned away silently.
        now = 102.0;
        Touch(car, place, misfit);
        Assert.Equal(new[] { NotificationNames.CantApplyWheelToCar }, notices);
        now = 103.5;
        Touch(car, place, road);
        Assert.True(place.Mounted);
        // The lying entity goes once its last wheel is on the car; the refused wheel above stayed
        // in the world.
        Assert.True(road.IsDestroyQueued);
        Assert.Equal(0.38f, place.Wheel!.Radius);
    }

    [Fact]
    public void AStackOfWheelsMountsOne_AndLeavesTheRestLying()
    {
        var car = CarRig.Build(Vector3.Zero);
        var place = car.Suspension.GetWheels()[0];
        car.Suspension.SetWheelItem(NullItemHolder.Instance, place);
        var stackable = Wheel("{\"names\": [\"stack_wheel\"], \"max_in_slot\": 4, \"is_breakable\": true, \"car_wheel_properties\": {\"wheel_type\": 1, \"max_condition_points\": 500}}");
        var stack = LyingWheel(ItemHolderFactory.Instance.CreateWithAmount(stackable, 3));

        // Mounting is called directly, so neither the trigger nor the one-second wait plays a
        // part. From a stack of 3 one goes on the car, 2 stay in the holder, and the entity must
        // live on to carry them.
        Assert.True(car.Suspension.MountWheelFromHolder(place, stack.GetLogicComponent<ItemHolderLogicComponent>()!));

        Assert.Equal(1, place.WheelItem.GetAmount());
        Assert.Equal(2, stack.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().GetAmount());
        Assert.False(stack.IsDestroyQueued);
    }

    /// <summary>
    /// Makes an item straight from JSON; tests pass the returned object to the holder factory
    /// instead of asking for it by name.
    /// </summary>
    private static ItemBase Wheel(string json)
    {
        var entry = JsonNode.Parse(json);
        var item = new ItemBase(entry);
        item.ReadProperties(entry);
        return item;
    }

    /// <summary>A wheel lying in the world: an item-holder entity with a collider.</summary>
    private static EntityController LyingWheel(ItemHolder holder)
    {
        var root = new SceneObject("LyingWheel");
        var entity = root.AddComponent<EntityController>();
        root.AddComponent<ItemHolderDataComponent>();
        root.AddComponent<ItemHolderLogicComponent>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.5f);
        collider.Refresh();
        entity.Init(EntityTemplate.CreateEmpty("lying_wheel"));
        // Null stands for no saved state. The logic layers then run in ascending enum order, and
        // the holder is set last, on an entity that is already restored.
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        entity.GetLogicComponent<ItemHolderLogicComponent>()!.SetItemHolder(holder, notify: false);
        return entity;
    }

    /// <summary>
    /// Reports a contact without moving the bodies together: the message carries the place's index
    /// in its name, the place's trigger collider and the item's collider, and goes straight to the
    /// vehicle.
    /// </summary>
    private static void Touch(CarRig car, WheelState place, EntityController item)
    {
        var contact = new TriggerContactData("wheel_placer" + place.Index, place.PlacerTrigger!.Collider!, item.SceneObject.GetComponent<BoxCollider>()!.Collider!);
        car.Vehicle.SendEvent(TriggerInteractionViewComponent.ON_TRIGGER_ENTER, contact);
    }

    private sealed class Notices(List<string> names) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message) => names.Add(message.Name);
    }
}
