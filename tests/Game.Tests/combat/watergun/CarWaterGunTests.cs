/*
 * Drives the fire truck's water gun through simulated frames and checks where its jet ends up.
 * Build wires a bare truck by hand, and Run steps its gun with Aim and then Update at a chosen
 * frame rate. FireTruck instead takes a whole vehicle from the job truck template, which gets its
 * control events through SendEvent and is stepped by the rig. Physics world and rig state are
 * static, so each test starts and ends with CarRig.ResetAll, and the collection keeps these tests
 * from running in parallel with others that belong to it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.WaterGun;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Jobs;

namespace Coastborne.Game.Tests.Combat.WaterGun;

/// <summary>The fire truck's water gun over flat ground: switching, aiming at any frame rate, the jet meeting a wall, and which flames the water reaches.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarWaterGunTests : IDisposable
{
    private readonly CarWaterGunLogicComponent gun;
    private readonly FlowController flow;

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own gun. The reset has to
    /// come before the ground, or it would clear the ground just laid.
    /// </summary>
    public CarWaterGunTests()
    {
        CarRig.ResetAll();
        CarRig.FlatGround();
        (gun, flow) = Build();
    }

    /// <summary>
    /// Returns a gun that belongs to no vehicle, so nothing but Run advances it. It is static so
    /// that a test can build a second gun and compare the two.
    /// </summary>
    private static (CarWaterGunLogicComponent Gun, FlowController Flow) Build()
    {
        var truck = new SceneObject("FireTruck");
        var nozzle = new SceneObject("Nozzle", truck);
        // The nozzle stands 3 m up at x = z = 0, so a horizontal distance from the origin is also
        // the distance from the nozzle.
        nozzle.Transform.Position = new Vector3(0f, 3f, 0f);
        var target = new SceneObject("JetTarget", truck);
        target.Transform.Position = new Vector3(0f, 0f, 6f);
        var flow = truck.AddComponent<FlowController>();
        flow.Line = new SceneObject("Jet", truck).AddComponent<LineRenderer>();
        flow.RotationTransform = nozzle.Transform;
        flow.StartPoint = nozzle.Transform;
        flow.TargetPoint = target.Transform;
        flow.PointsCount = 12;
        // Noise is weighted to zero so that the jet's points can be compared with exact numbers.
        flow.NoiseWeight = 0f;
        var gun = truck.AddComponent<CarWaterGunLogicComponent>();
        gun.FlowController = flow;
        // With no vehicle to make them, the two life-cycle calls are made by hand, after the flow
        // controller is assigned and before the first frame.
        gun.OnInit();
        gun.OnRestore();
        return (gun, flow);
    }

    public void Dispose() => CarRig.ResetAll();

    private void Run(float seconds, float fps, Vector2 input = default) => Run(gun, seconds, fps, input);

    private static void Run(CarWaterGunLogicComponent gun, float seconds, float fps, Vector2 input = default)
    {
        float dt = 1f / fps;
        // Rounding keeps the frame count right when a float product lands just under a whole
        // number: 0.35 s at 60 frames a second is 21 frames, not 20.
        for (int i = 0; i < (int)MathF.Round(seconds * fps); i++)
        {
            // Aim and Update get the same time step, so input and water advance by the same
            // simulated time whatever the frame rate.
            gun.Aim(input, dt);
            gun.Update(dt);
        }
    }

    [Fact]
    public void AJetOfTwoPointsIsRaisedToThree()
    {
        // No nozzle, target or line is set, as AllocatePoints needs only the count.
        var short_ = new SceneObject("Short").AddComponent<FlowController>();
        short_.PointsCount = 2;
        short_.AllocatePoints();
        Assert.Equal(3, short_.PointsCount);
        Assert.Equal(3, short_.GetPoints().Length);
    }

    [Fact]
    public void SwitchingOn_ReachesMidReachIn0Point3Seconds_AndFullWidthIn0Point2_AndOffCollapsesBoth()
    {
        gun.ToggleWaterGun();
        Assert.True(gun.IsWaterGunEnabled);
        Assert.True(flow.IsActive);
        // Six frames are a third of the 0.3 s rise to 0.5, so about 0.17 is expected; the wide
        // range only proves that the reach is under way and has not jumped.
        Run(0.1f, 60f);
        Assert.InRange(gun.CurrentDistanceNorm, 0.1f, 0.4f);
        Run(0.1f, 60f);
        // Now 0.2 s have passed in all: the width is complete while the reach still has 0.1 s to
        // go.
        Assert.Equal(1f, gun.CurrentFlowWidthNorm, 3);
        Assert.Equal(gun.FlowWidthRange.Max, flow.GetWidth(), 3);
        Run(0.1f, 60f);
        Assert.Equal(0.5f, gun.CurrentDistanceNorm, 3);
        // Height is left out because DistanceRange measures along the ground; the nozzle is over
        // the origin, so the zero vector stands for it.
        float reach = Vector2.Distance(new Vector2(flow.GetTargetPosition().X, flow.GetTargetPosition().Z), Vector2.Zero);
        Assert.Equal(gun.DistanceRange.Lerp(0.5f), reach, 2);

        gun.ToggleWaterGun();
        // 21 frames, a little more than the 0.3 s the reach took to build up, so both values have
        // time to fall to zero.
        Run(0.35f, 60f);
        Assert.Equal(0f, gun.CurrentDistanceNorm, 3);
        Assert.Equal(0f, gun.CurrentFlowWidthNorm, 3);
        Assert.False(gun.IsWaterGunEnabled);
        Assert.False(flow.IsActive);
    }

    [Fact]
    public void HoldingATurnKeyTurnsAsFarAt30AsAt144FramesASecond()
    {
        // The water stays off here: turning depends on the input alone. One second at full input
        // must give a yaw equal to RotationSpeed.
        Run(1f, 30f, new Vector2(1f, 0f));
        float at30 = gun.Yaw;
        var other = Build().Gun;
        Run(other, 1f, 144f, new Vector2(1f, 0f));
        Assert.Equal(gun.RotationSpeed, at30, 3);
        Assert.Equal(at30, other.Yaw, 3);
    }

    [Fact]
    public void AWallAcrossTheJetStopsItAndTheSplash()
    {
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, 10f, 10f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(20f, 20f, 0.4f)));
        gun.ToggleWaterGun();
        Run(1f, 60f);
        // EndIndex is the last point the jet reaches. With 12 points a free jet ends at 11, so
        // anything lower means it was cut short.
        Assert.True(flow.EndIndex < flow.PointsCount - 1);
        // The wall is centred on z = 10 and its near face lies a fraction of a metre before that,
        // hence the range.
        Assert.InRange(flow.SplashPosition.Z, 9.5f, 10f);
        Assert.InRange(flow.GetDrawnPoints()[^1].Z, 9.5f, 10f);

        // Taking the wall away proves that the cut is worked out afresh and does not stick: the
        // jet must get back to its last point.
        PhysicsSystem.World.RemoveBody(wall);
        Run(0.5f, 60f);
        Assert.Equal(flow.PointsCount - 1, flow.EndIndex);
        Assert.True(flow.SplashPosition.Z > 15f, $"splash at {flow.SplashPosition}, end {flow.EndIndex}");
    }

    [Fact]
    public void OnlyFlamesOnTheFirePartsLayerTakeWater()
    {
        gun.ToggleWaterGun();
        Run(0.5f, 60f);
        // Read after 0.5 s, when the reach has settled at its middle value, so the flames are
        // placed where the water keeps landing.
        var splash = gun.GetSplashPoint();
        var onLayer = Flame(splash, PhysicsLayers.FireParts);
        // The shift equals the trigger radius of 0.5 m, so this flame is still beside the splash
        // and the layer is what tells the two apart.
        var offLayer = Flame(splash + new Vector3(0.5f, 0f, 0f), PhysicsLayers.Default);
        Run(2f, 60f);
        Assert.False(onLayer.IsBurning);
        Assert.True(offLayer.IsBurning);
        Assert.Equal(offLayer.MaxHealthPoints, offLayer.HealthPoints);
    }

    /// <summary>
    /// Makes a burning area with a single flame at the given point. The part joins FireParts before
    /// Init and SetBurning, so that both calls find it in the list.
    /// </summary>
    private static FirePartController Flame(Vector3 at, int layer)
    {
        var area = new SceneObject("Kiosk").AddComponent<FireAreaController>();
        var flame = new SceneObject("Flame", area.SceneObject) { Layer = layer };
        flame.Transform.Position = at;
        var trigger = flame.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        trigger.Refresh();
        var part = flame.AddComponent<FirePartController>();
        area.FireParts.Add(part);
        area.Init();
        area.SetBurning(true);
        return part;
    }

    [Fact]
    public void HoldingTheReachKeyMovesTheJetAsFarAt30AsAt144FramesASecond()
    {
        Run(1f, 30f, new Vector2(0f, 0.5f));
        var other = Build().Gun;
        Run(other, 1f, 144f, new Vector2(0f, 0.5f));
        // Half input for one second gives half of ChangeDistanceSpeed, starting from a reach of
        // zero.
        Assert.Equal(0.5f * gun.ChangeDistanceSpeed, gun.CurrentDistanceNorm, 3);
        Assert.Equal(gun.CurrentDistanceNorm, other.CurrentDistanceNorm, 3);
        // Two more seconds at full input run into the upper end, where the reach must stop at 1.
        Run(2f, 144f, new Vector2(0f, 1f));
        Assert.Equal(1f, gun.CurrentDistanceNorm, 3);
    }

    /// <summary>The shipped fire truck on the flat ground, its gun on at mid reach.</summary>
    private static (CarRig Truck, CarWaterGunLogicComponent Gun, FlowController Flow) FireTruck(float yaw = 0f)
    {
        // The gun comes back switched off and without control; callers send the take-control event
        // and toggle the water themselves.
        var rig = CarRig.Build(new Vector3(0f, 0.6f, 0f), yaw, template: JobTruckTemplates.BuildFireTruck);
        var truckGun = rig.Vehicle.GetLogicComponent<CarWaterGunLogicComponent>()!;
        // A sea this far down cannot end the jet, so the ground does, unless a test sets another
        // level.
        truckGun.WaterLevel = -100f;
        return (rig, truckGun, rig.Vehicle.SceneObject.GetComponent<FlowController>()!);
    }

    // Also with the nozzle sunk into the box, where every cast of the jet's first segment starts inside the truck.
    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(0f, 0.5f, true)]
    [InlineData(1f, 0f, true)]
    public void TheJetIsNotStoppedByTheTrucksOwnBody_WhicheverWayItPoints(float turns, float reach, bool nozzleInTheBox)
    {
        var (rig, truckGun, jet) = FireTruck();
        if (nozzleInTheBox) jet.StartPoint!.LocalPosition -= new Vector3(0f, 0.9f, 0f);
        // Input turns the gun only while it is controlled, so this must come before the steering
        // below.
        rig.Vehicle.SendEvent(Coastborne.Game.Vehicles.PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        truckGun.ToggleWaterGun();
        rig.Run(0.5f);
        // Half a turn points the jet back over the cab and the box.
        rig.Run(turns * MathF.PI / truckGun.RotationSpeed, () => truckGun.SetInputVector(new Vector2(1f, 0f)));
        // Full input runs for the time the change needs: from 0.5 to 1 takes 0.5 /
        // ChangeDistanceSpeed seconds. At a reach of 0.5 the time is zero and the sign does not
        // matter.
        truckGun.SetInputVector(new Vector2(0f, reach > 0.5f ? 1f : -1f));
        rig.Run(MathF.Abs(reach - 0.5f) / truckGun.ChangeDistanceSpeed);
        truckGun.SetInputVector(Vector2.Zero);
        rig.Run(0.5f);
        Assert.Equal(jet.PointsCount - 1, jet.EndIndex);
        var nozzle = jet.StartPoint!.Position;
        // Taken from the reach the gun really has, not the one asked for, so a frame more or less
        // in the run does not count.
        float expected = truckGun.DistanceRange.Lerp(truckGun.CurrentDistanceNorm);
        Assert.Equal(expected, Vector2.Distance(new Vector2(jet.SplashPosition.X, jet.SplashPosition.Z), new Vector2(nozzle.X, nozzle.Z)), 0);
        Assert.Equal(0f, jet.SplashPosition.Y, 1);
    }

    // With nothing under the target the jet ends on the sea when there is one below, else 3 m under the nozzle.
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(-100f, -1f)]
    public void OverTheEdgeOfTheGround_TheJetEndsOnTheWaterOrThreeMetresUnderTheNozzle(float waterLevel, float belowNozzle)
    {
        // The constructor has already laid the ordinary ground, so it is cleared and a 12 m one is
        // laid, whose edge is 6 m from the centre.
        CarRig.ResetAll();
        CarRig.FlatGround(size: 12f);
        var (rig, truckGun, jet) = FireTruck();
        truckGun.WaterLevel = waterLevel;
        rig.Vehicle.SendEvent(Coastborne.Game.Vehicles.PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        truckGun.ToggleWaterGun();
        rig.Run(1f);
        var nozzle = jet.StartPoint!.Position;
        var target = jet.GetTargetPosition();
        // Guards the setup: with the target still over the ground, the heights below would prove
        // nothing about the edge.
        Assert.True(MathF.Abs(target.Z) > 6f, $"the target at {target} is still over the ground");
        // Only the sign of belowNozzle is used: negative picks the fixed drop under the nozzle,
        // otherwise the water level is expected.
        float expected = belowNozzle < 0f ? nozzle.Y - CarWaterGunLogicComponent.DropWithoutGround : waterLevel;
        Assert.Equal(expected, target.Y, 2);
        Assert.Equal(jet.PointsCount - 1, jet.EndIndex);
        Assert.Equal(expected, jet.SplashPosition.Y, 1);
    }

    [Fact]
    public void TakeControlArrivingTwice_TheGunRunsOnceAFrame_AndOneLeaveSwitchesItOffForGood()
    {
        var (rig, truckGun, jet) = FireTruck();
        string take = Coastborne.Game.Vehicles.PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL;
        string leave = Coastborne.Game.Vehicles.PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL;
        rig.Vehicle.SendEvent(take, null);
        rig.Vehicle.SendEvent(take, null);
        Assert.True(truckGun.IsControlled);
        truckGun.ToggleWaterGun();
        // A gun updated twice a frame would reach its mid reach in half the time.
        rig.Run(0.1f);
        // 0.1 s is a third of the 0.3 s rise, about 0.17; two updates a frame would show about
        // 0.33.
        Assert.Equal(CarWaterGunLogicComponent.OnDistanceNorm / 3f, truckGun.CurrentDistanceNorm, 2);
        rig.Run(0.22f);
        Assert.Equal(CarWaterGunLogicComponent.OnDistanceNorm, truckGun.CurrentDistanceNorm, 3);
        // A late repeat does not put the half-second water round back to its start.
        var flame = Flame(jet.GetTargetPosition(), PhysicsLayers.FireParts);
        rig.Run(0.1f);
        rig.Vehicle.SendEvent(take, null);
        rig.Run(0.12f);
        // The repeat comes at 0.42 s and this check at 0.54 s, just past the half-second mark, so
        // exactly one ExtinguishPower is gone. A restarted round would have left the flame at full
        // health.
        Assert.Equal(flame.MaxHealthPoints - truckGun.ExtinguishPower, flame.HealthPoints, 3);

        rig.Vehicle.SendEvent(leave, null);
        rig.Vehicle.SendEvent(leave, null);
        Assert.False(truckGun.IsControlled);
        Assert.False(truckGun.IsWaterGunEnabled);
        Assert.False(jet.IsActive);
        // The yaw is kept to show that input given after leaving has no effect.
        float yaw = truckGun.Yaw;
        truckGun.SetInputVector(new Vector2(1f, 0f));
        rig.Run(0.5f);
        Assert.Equal(yaw, truckGun.Yaw, 4);

        rig.Vehicle.SendEvent(take, null);
        Assert.True(truckGun.IsControlled);
        Assert.False(truckGun.IsWaterGunEnabled);
        // No new input is given: the vector set while the gun was not controlled is still held, so
        // it turns again once control is back.
        rig.Run(0.5f);
        Assert.NotEqual(yaw, truckGun.Yaw);
    }
}
