/*
 * Tests the arithmetic behind the traffic cars: gears and torques, steering, speed limits, pedals
 * and braking for others, the car count and the PID controllers. Most of these are static
 * functions called with plain numbers, so no car is built. The marker tests do make scene objects,
 * through Marker, and check overlap, physics queries and removal from the static map. That map,
 * the physics world and the scene are reset round each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Traffic.Control;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The traffic cars' drive, driver rules, sensors and count, and the PID controllers.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class TrafficCarTests : IDisposable
{
    public TrafficCarTests()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    public void Dispose()
    {
        // Markers are cleared while the scene and the physics world they belong to still stand.
        TrafficMarkerData.ClearAll();
        PhysicsSystem.ResetForTests();
        SceneRuntime.ResetForTests();
    }

    [Fact]
    public void FromRest_TheThrottlePicksForward_AndBelowOneMetreASecondTheGearDropsEveryOtherStep()
    {
        int gear = 0;
        var gears = new List<int>();
        for (int step = 0; step < 4; step++)
        {
            // The arguments are gear, throttle, brake and speed. At 0.5 the throttle takes neutral
            // to gear 1, and the next step drops gear 1 back to neutral, hence the alternation.
            gear = SimpleCarLightweightPhysicsLogicComponent.AutoGear(gear, 1f, 0f, 0.5f);
            gears.Add(gear);
        }
        Assert.Equal(new[] { 1, 0, 1, 0 }, gears);
        // The result is drive torque and brake torque; in forward gear full throttle gives all of
        // the 1100 and no braking.
        Assert.Equal((1100f, 0f), SimpleCarLightweightPhysicsLogicComponent.Torques(1, 1f, 0f, 1100f, 600f, 1300f));
        Assert.Equal(1, SimpleCarLightweightPhysicsLogicComponent.AutoGear(1, 1f, 0f, 1.5f));
    }

    [Fact]
    public void TheBrake_SlowsAForwardCar_ThenBelowOneMetreASecondDrivesItBackwards()
    {
        // At speed 5 the gear stays forward, so the brake pedal brakes with the full 1300.
        Assert.Equal(1, SimpleCarLightweightPhysicsLogicComponent.AutoGear(1, 0f, 1f, 5f));
        Assert.Equal((0f, 1300f), SimpleCarLightweightPhysicsLogicComponent.Torques(1, 0f, 1f, 1100f, 600f, 1300f));
        // Reverse takes two steps, first to neutral and then to -1. Once there, the brake pedal
        // drives, with -600.
        int gear = SimpleCarLightweightPhysicsLogicComponent.AutoGear(1, 0f, 1f, 0.5f);
        Assert.Equal(0, gear);
        gear = SimpleCarLightweightPhysicsLogicComponent.AutoGear(gear, 0f, 1f, 0.5f);
        Assert.Equal(-1, gear);
        Assert.Equal((-600f, 0f), SimpleCarLightweightPhysicsLogicComponent.Torques(-1, 0f, 1f, 1100f, 600f, 1300f));
        // Rolling backwards, the throttle brakes.
        Assert.Equal((0f, 1300f), SimpleCarLightweightPhysicsLogicComponent.Torques(-1, 1f, 0f, 1100f, 600f, 1300f));
    }

    [Fact]
    public void WithoutInput_NeutralAppliesNoTorque()
    {
        // Rolling at 3 without a pedal does not pick a gear.
        Assert.Equal(0, SimpleCarLightweightPhysicsLogicComponent.AutoGear(0, 0f, 0f, 3f));
        Assert.Equal((0f, 0f), SimpleCarLightweightPhysicsLogicComponent.Torques(0, 0f, 0f, 1100f, 600f, 1300f));
    }

    /// <summary>
    /// The largest step is 1.5 × dt. From 0.9 toward -1 in half a second it is 0.75, leaving 0.15;
    /// in the last row the target is only 0.02 away, so it is reached and not overshot.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.1f, 0.15f)]
    [InlineData(0.9f, -1f, 0.5f, 0.15f)]
    [InlineData(0.5f, 0.52f, 0.1f, 0.52f)]
    public void SteeringMovesAtMostOneAndAHalfASecond(float from, float target, float dt, float expected) =>
        Assert.Equal(expected, SimpleTrafficCarAiLogicComponent.StepSteering(from, target, dt), 4);

    /// <summary>
    /// The limit scales with the distance less 1.5 m, over 30 m: at 4.6 m it is 40 × 3.1 / 30 =
    /// 4.13, and at 31.5 m the full 40. At 4.4 m the same sum would give 3.87, but the result is
    /// already cut to zero.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(4.4f, 0f)]
    [InlineData(4.6f, 4.13f)]
    [InlineData(31.5f, 40f)]
    public void BeforeABlockedLink_TheLimitFallsToNothingAboutFourAndAHalfMetresShort(float distance, float expected)
    {
        // At 30 m the expected limit is 40 × 28.5 / 30 = 38.
        if (distance == 30f) expected = 40f * (28.5f / 30f);
        Assert.Equal(expected, SimpleTrafficCarAiLogicComponent.StopLimit(40f, distance), 2);
    }

    [Fact]
    public void AtALimitOfNothing_TheDriverHoldsTheHandbrakeWithBothPedalsAtRest()
    {
        // The first two arguments are limit and speed. A limit of 0.05 counts as nothing, so even
        // at speed 20 the handbrake does the stopping, not the pedal.
        Assert.Equal((0f, 1f), SimpleTrafficCarAiLogicComponent.Pedals(0.05f, 20f, 0.09f, 0.2f));
        // One signed value stands for both pedals: above zero it drives, below zero it brakes.
        var (pedal, handbrake) = SimpleTrafficCarAiLogicComponent.Pedals(40f, 0f, 0.09f, 0.2f);
        Assert.Equal((1f, 0f), (pedal, handbrake));
        // Well over the limit the pedal brakes fully and the handbrake helps.
        Assert.Equal((-1f, 0.75f), SimpleTrafficCarAiLogicComponent.Pedals(10f, 25f, 0.09f, 0.2f));
    }

    /// <summary>
    /// The count goes from 5 to 20 with the density, which is held between 0 and 1. Half way is
    /// 12.5, which comes out as 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(0.5f, 12)]
    [InlineData(1f, 20)]
    [InlineData(-3f, 5)]
    [InlineData(7f, 20)]
    public void TheTargetCount_FollowsTheDensity(float density, int cars) => Assert.Equal(cars, RoadTrafficManager.TargetFor(density));

    [Fact]
    public void MarkersWhoseCirclesAreApart_NeverOverlap_WhateverTheirTurn()
    {
        var own = Marker(new Vector3(0f, 0f, 0f), 0f, new Vector2(2f, 4.5f));
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            float yaw = random.Next(0, 360);
            // Both markers have the same size and so the same radius; more than twice that radius
            // between centres keeps their circles apart.
            var other = Marker(new Vector3(0f, 0f, own.Radius * 2f + 0.01f + (float)random.NextDouble() * 5f), yaw, new Vector2(2f, 4.5f));
            var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * 6.28f));
            // Position.Z still holds the distance at this point, so the marker is swung round the
            // origin without coming closer.
            other.Transform.Position = direction * other.Transform.Position.Z;
            Assert.False(TrafficMarkerData.Overlaps(Vector3.Zero, random.Next(0, 360), own, other));
        }
        // A positive case, so that a test that denies every overlap fails. With size as width by
        // length, the middle of the turned marker's rear edge lies near (-0.6, 1.05), inside own's
        // half sizes of 1 and 2.25.
        var touching = Marker(new Vector3(0.5f, 0f, 3f), 30f, new Vector2(2f, 4.5f));
        Assert.True(TrafficMarkerData.Overlaps(Vector3.Zero, 0f, own, touching));
    }

    [Fact]
    public void TheBrakeFactor_IsNothingBeyondTheAvoidanceAndThirtyMetres_AndFullInsideIt()
    {
        var own = Marker(Vector3.Zero, 0f, new Vector2(2f, 10f));
        var near = Marker(new Vector3(0f, 0f, 5f), 0f, new Vector2(2f, 10f));
        var detected = new List<TrafficMarkerData> { near };
        // At 5 m the other is inside the 6 m avoidance, so braking is full.
        Assert.Equal(1f, SimpleTrafficCarAiLogicComponent.BrakeFactor(Vector3.Zero, Vector3.UnitZ, own, detected, avoid: 6f));
        // The list holds the same marker, so moving it is enough. 21 m less 6 m of avoidance
        // leaves 15 of the 30 m, so the factor is one half.
        near.Transform.Position = new Vector3(0f, 0f, 21f);
        Assert.Equal(1f - 15f / 30f, SimpleTrafficCarAiLogicComponent.BrakeFactor(Vector3.Zero, Vector3.UnitZ, own, detected, avoid: 6f), 3);
        // Overlapping the probe two lengths ahead but 36 m off with 6 m avoidance: no braking.
        var longOwn = Marker(Vector3.Zero, 0f, new Vector2(2f, 20f));
        near.SetSize(new Vector2(2f, 20f));
        near.Transform.Position = new Vector3(0f, 0f, 36.5f);
        // 36.5 m less 6 m is 30.5 m, just past the range where braking fades out.
        Assert.Equal(0f, SimpleTrafficCarAiLogicComponent.BrakeFactor(Vector3.Zero, Vector3.UnitZ, longOwn, detected, avoid: 6f));
    }

    [Fact]
    public void AMarkersTrigger_IsFoundByACapsuleQuery_AndADisabledOneIsNot()
    {
        var marker = Marker(new Vector3(0f, 1f, 8f), 0f, new Vector2(2f, 4.5f));
        var buffer = new Collider[5];
        // No simulation step runs here, so the collider has to be brought into the physics world
        // before the query.
        PhysicsSystem.SyncColliders(marker.SceneObject);
        // The capsule runs from z = 3 to 13 and so covers the marker at 8. The marker is a
        // trigger, which the query finds only with Include.
        int hits = PhysicsSystem.World.OverlapCapsule(new Vector3(0f, 1f, 3f), new Vector3(0f, 1f, 13f), 2f, buffer, PhysicsLayers.TrafficMarkersMask, QueryTriggerMode.Include);
        Assert.Contains(marker, Enumerable.Range(0, hits).Select(i => TrafficMarkerData.FromCollider(buffer[i])));
        marker.SetActive(false);
        hits = PhysicsSystem.World.OverlapCapsule(new Vector3(0f, 1f, 3f), new Vector3(0f, 1f, 13f), 2f, buffer, PhysicsLayers.TrafficMarkersMask, QueryTriggerMode.Include);
        // Only the first hits entries count: the buffer may still hold the collider found by the
        // earlier query.
        Assert.DoesNotContain(marker, Enumerable.Range(0, hits).Select(i => TrafficMarkerData.FromCollider(buffer[i])));
    }

    [Fact]
    public void ADestroyedMarker_LeavesTheMap()
    {
        var marker = Marker(Vector3.Zero, 0f, new Vector2(2f, 4f));
        Assert.True(TrafficMarkerData.MappedMarkers.ContainsKey(marker.SceneObject));
        marker.SceneObject.Destroy();
        // Destroy only queues the object; the marker leaves the map when the queue is flushed.
        SceneRuntime.FlushDestroys();
        Assert.DoesNotContain(marker, TrafficMarkerData.MappedMarkers.Values);
    }

    [Fact]
    public void APid_FollowsItsGains_AndAtNoTimeStepHasNoDerivative()
    {
        var pid = new Pid { Kp = 2f, Ki = 1f, Kd = 0.5f };
        // Error 1 over half a second: 2 from the gain, 0.5 from the integral and 0.5 × 1 / 0.5 = 1
        // from the change since a starting error of 0, in all 3.5.
        Assert.Equal(2f * 1f + 1f * 0.5f + 0.5f * 2f, pid.Update(1f, 0.5f), 4);
        float output = pid.Update(3f, 0f);
        Assert.True(float.IsFinite(output));
        // A zero time step adds nothing to the integral and drops the derivative, which would
        // divide by zero: 6 + 0.5 = 6.5.
        Assert.Equal(2f * 3f + 1f * 0.5f, output, 4);
        var vector = new Vector3Pid(1f, 0f, 1f);
        // Each axis works by itself: X gives 1 + 1 / 0.5 = 3, while the others stay at 0.
        Assert.Equal(new Vector3(3f, 0f, 0f), vector.Update(new Vector3(1f, 0f, 0f), 0.5f));
        Assert.Equal(new Vector3(1f, 0f, 0f), vector.Update(new Vector3(1f, 0f, 0f), 0f));
    }

    /// <summary>
    /// Makes a marker on a holder of its own, with yaw in degrees. The holder is placed and turned
    /// before the marker is created on it.
    /// </summary>
    private static TrafficMarkerData Marker(Vector3 at, float yaw, Vector2 size)
    {
        var holder = new SceneObject("Holder");
        holder.Transform.Position = at;
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var marker = TrafficMarkerData.Create(holder, size, Vector3.Zero);
        return marker;
    }
}
