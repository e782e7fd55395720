/*
 * Checks the ray an NPC feels its way with: its length at different speeds, its direction under a
 * fixed rotation, and what it can hit. Sensor() builds a body with a sensor point as its child,
 * and each test calls Sense by hand against the static physics world, which is reset before and
 * after each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Entities.Navigation.NavigationEngineCollection.Name)]
public sealed class NpcSensorTests : IDisposable
{
    public NpcSensorTests()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    public void Dispose()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    /// <summary>
    /// The speed is a fraction that blends the range of 2 to 10: at 0.5 the length is 2 + 0.5 * 8 =
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 6f)]
    [InlineData(1f, 10f)]
    public void TheRay_GrowsWithTheSpeed_BetweenItsRestAndFullLengths(float speed, float length)
    {
        var sensor = Sensor(Vector3.Zero);
        sensor.Sense(0.1f, speed);
        Assert.Equal(length, sensor.CurrentLength, 4);
    }

    [Fact]
    public void AFixedRotation_KeepsTheRayPointingDown_WhileTheBodyPitches_AndTriggersAreNotSeen()
    {
        // The ground's top lies at -4.5, within the full length of 10 used at speed 1.
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(20f, 1f, 20f)));
        var trigger = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, 0f, 3f));
        trigger.AddCollider(ColliderGeometry.Box(Vector3.One), isTrigger: true);
        var down = Sensor(new Vector3(90f, 0f, 0f));
        // A ray that followed this pitch of 0.7 radians would score only about 0.76 in the dot
        // product below.
        down.SensorTransform!.Parent!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.7f);

        Assert.True(down.Sense(0.1f, 1f));
        Assert.True(Vector3.Dot(down.Hit.Direction, -Vector3.UnitY) > 0.999f);

        // Without rotation the ray runs along Z, straight into the trigger box 3 units ahead, and
        // must still report no hit.
        var ahead = Sensor(Vector3.Zero);
        Assert.False(ahead.Sense(0.1f, 1f));
        Assert.False(ahead.Hit.HasHit());
    }

    private static NpcSensor Sensor(Vector3 fixedRotation)
    {
        var body = new SceneObject("Drone");
        var point = new SceneObject("Sensor", body);
        var sensor = new NpcSensor { SensorTransform = point.Transform, LengthRange = new FloatRange(2f, 10f), FixedRotation = fixedRotation };
        sensor.Initialize(0, PhysicsLayers.AllLayers);
        return sensor;
    }
}
