/*
 * Builds the generated island's scene, adds its colliders to a physics world, and checks with rays
 * and a moving body that physics agrees with the layout data. Each test owns its world and
 * disposes of it, while the layout itself is shared and only read.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Physics;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.World;

public class IslandColliderTests : WorldEngineTest
{
    [Fact]
    public void HeightSampler_AgreesWithTheTerrainCollider_AtRandomPoints()
    {
        using var world = new PhysicsWorld();
        var scene = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        scene.AddColliders(world);
        var ground = GeneratedIsland.Ground;
        // A fixed seed gives the same 200 points on each run, so a failure can be repeated.
        var random = new LayoutRandom(7);
        int hits = 0;

        for (int i = 0; i < 200; i++)
        {
            float x = random.Range(-1500f, 1500f);
            float z = random.Range(-1500f, 1500f);
            // The ray runs from height 400 down to -200. Points where it meets nothing on the
            // terrain layer are skipped, not failed.
            if (!world.Raycast(new Vector3(x, 400f, z), -Vector3.UnitY, 600f, out var hit, PhysicsLayers.MaskOf(IslandColliders.TerrainLayer), QueryTriggerMode.Ignore)) continue;
            if (!hit.Collider.IsTerrain) continue;
            Assert.Equal(ground.GetHeight(x, z), hit.Point.Y, 0.02);
            hits++;
        }

        // Without this floor the test would pass even if each ray had been skipped.
        Assert.True(hits > 100, $"only {hits} rays reached the terrain");
    }

    [Fact]
    public void Buildings_StandAsSolidBoxesOnTheBuildingLayer()
    {
        using var world = new PhysicsWorld();
        var scene = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        scene.AddColliders(world);
        var building = GeneratedIsland.Layout.Buildings.First(b => !b.IsHouse);
        // Starts 20 above the roof, well within the ray's length of 100, so the first hit should
        // be the top face.
        var above = new Vector3(building.Footprint.Center.X, building.BaseHeight + building.Height + 20f, building.Footprint.Center.Y);

        Assert.True(world.Raycast(above, -Vector3.UnitY, 100f, out var hit, PhysicsLayers.MaskOf(IslandColliders.BuildingLayer), QueryTriggerMode.Ignore));
        // The body's owner is the layout's own building object, which lets a hit be traced back to
        // its record.
        Assert.Same(building, hit.BodyOwner);
        Assert.Equal(building.BaseHeight + building.Height, hit.Point.Y, 0.05);
    }

    [Fact]
    public void BodyEnteringTheSea_TellsItsWaterSensor()
    {
        using var world = new PhysicsWorld();
        var scene = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        RunFrames(1);
        scene.AddColliders(world);
        var sea = scene.WaterVolumes.Single(v => !v.FreshWater);
        var sensor = new CountingSensor();
        // The body starts high above the sea and is stepped once there, so the teleport below is a
        // real change from outside to inside.
        var body = world.CreateBody(BodyMotion.Kinematic, new Vector3(0f, 300f, -1900f));
        // The water volume finds the sensor through the body's owner; without this line no call
        // would reach it.
        body.Owner = sensor;
        body.AddCollider(new SphereGeometry(0.5f));

        world.Step(0.02f);
        body.Teleport(new Vector3(0f, 2f, -1900f), Quaternion.Identity);
        world.Step(0.02f);
        // A second step inside the water shows that entering is reported once, not on each step.
        world.Step(0.02f);

        Assert.Same(sea, sensor.Volume);
        Assert.Equal(1, sensor.Entered);
    }

    private sealed class CountingSensor : IWaterSensor
    {
        public int Entered { get; private set; }

        public WaterVolumeLogicComponent? Volume { get; private set; }

        public void EnterWater(WaterVolumeLogicComponent volume)
        {
            Entered++;
            Volume = volume;
        }

        public void ExitWater(WaterVolumeLogicComponent volume)
        {
        }
    }
}
