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

    public CarWaterGunTests()
    {
        CarRig.ResetAll();
        CarRig.FlatGround();
        (gun, flow) = Build();
    }

    private static (CarWaterGunLogicComponent Gun, FlowController Flow) Build()
    {
        var truck = new SceneObject("FireTruck");
        var nozzle = new SceneObject("Nozzle", truck);
        nozzle.Transform.Position = new Vector3(0f, 3f, 0f);
        var target = new SceneObject("JetTarget", truck);
        target.Transform.Position = new Vector3(0f, 0f, 6f);
        var flow = truck.AddComponent<FlowController>();
        flow.Line = new SceneObject("Jet", truck).AddComponent<LineRenderer>();
        flow.RotationTransform = nozzle.Transform;
        flow.StartPoint = nozzle.Transform;
        flow.TargetPoint = target.Transform;
        flow.PointsCount = 12;
        flow.NoiseWeight = 0f;
        var gun = truck.AddComponent<CarWaterGunLogicComponent>();
        gun.FlowController = flow;
        gun.OnInit();
        gun.OnRestore();
        return (gun, flow);
    }

    public void Dispose() => CarRig.ResetAll();

    private void Run(float seconds, float fps, Vector2 input = default) => Run(gun, seconds, fps, input);

    private static void Run(CarWaterGunLogicComponent gun, float seconds, float fps, Vector2 input = default)
    {
        float dt = 1f / fps;
        for (int i = 0; i < (int)MathF.Round(seconds * fps); i++)
        {
            gun.Aim(input, dt);
            gun.Update(dt);
        }
    }

    [Fact]
    public void AJetOfTwoPointsIsRaisedToThree()
    {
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
        Run(0.1f, 60f);
        Assert.InRange(gun.CurrentDistanceNorm, 0.1f, 0.4f);
        Run(0.1f, 60f);
        Assert.Equal(1f, gun.CurrentFlowWidthNorm, 3);
        Assert.Equal(gun.FlowWidthRange.Max, flow.GetWidth(), 3);
        Run(0.1f, 60f);
        Assert.Equal(0.5f, gun.CurrentDistanceNorm, 3);
        float reach = Vector2.Distance(new Vector2(flow.GetTargetPosition().X, flow.GetTargetPosition().Z), Vector2.Zero);
        Assert.Equal(gun.DistanceRange.Lerp(0.5f), reach, 2);

        gun.ToggleWaterGun();
        Run(0.35f, 60f);
        Assert.Equal(0f, gun.CurrentDistanceNorm, 3);
        Assert.Equal(0f, gun.CurrentFlowWidthNorm, 3);
        Assert.False(gun.IsWaterGunEnabled);
        Assert.False(flow.IsActive);
    }

    [Fact]
    public void HoldingATurnKeyTurnsAsFarAt30AsAt144FramesASecond()
    {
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
        Assert.True(flow.EndIndex < flow.PointsCount - 1);
        Assert.InRange(flow.SplashPosition.Z, 9.5f, 10f);
        Assert.InRange(flow.GetDrawnPoints()[^1].Z, 9.5f, 10f);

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
        var splash = gun.GetSplashPoint();
        var onLayer = Flame(splash, PhysicsLayers.FireParts);
        var offLayer = Flame(splash + new Vector3(0.5f, 0f, 0f), PhysicsLayers.Default);
        Run(2f, 60f);
        Assert.False(onLayer.IsBurning);
        Assert.True(offLayer.IsBurning);
        Assert.Equal(offLayer.MaxHealthPoints, offLayer.HealthPoints);
    }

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
}
