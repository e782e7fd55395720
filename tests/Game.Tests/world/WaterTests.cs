/*
 * Checks the water volumes that WaterView builds for the sea and the lake of the generated island.
 * Each volume has two meshes, one for looking from above and a flipped one for looking from below,
 * and the player's water state decides which is enabled. That state arrives through the event bus
 * in one test and by a direct call in another. The last test checks that a sensor is told of
 * entering and leaving, using a recorder.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.World;

public class WaterTests : WorldEngineTest
{
    [Fact]
    public void Volumes_TakeTheirSurfaceFromTheTriggerTop_AndStartWithTheAboveWaterMesh()
    {
        var volumes = WaterView.Build(new SceneObject("Root"), GeneratedIsland.Layout);
        // The volumes need one frame to start before their surface height and meshes are read.
        RunFrames(1);

        var sea = volumes.Single(v => !v.FreshWater);
        var lake = volumes.Single(v => v.FreshWater);
        Assert.Equal(GeneratedIsland.Layout.WaterLevel, sea.GetSurfaceHeight(), 3);
        Assert.Equal(GeneratedIsland.Layout.WaterBodies.Single(b => b.FreshWater).SurfaceHeight, lake.GetSurfaceHeight(), 3);
        Assert.True(sea.WaterMeshHiQuality!.Enabled);
        Assert.False(sea.WaterMeshHiQualityFliped!.Enabled);
        Assert.Equal(1.05f, sea.WaterMeshHiQuality.Material.GetFloat(WaterShaders.Density));
        Assert.Equal(0f, sea.WaterMeshHiQuality.Material.GetFloat(WaterShaders.EnableReflections));
        Assert.Equal(0.25f, sea.WaterMeshHiQualityFliped.Material.GetFloat(WaterShaders.Density));
        Assert.Equal(WaterShaders.Water, sea.WaterMeshHiQuality.Material.ShaderName);
        Assert.True(sea.WaterMeshHiQuality.Material.Transparent);
    }

    /// <summary>
    /// Of the states tried here only 3 means diving; 2 and 0 must leave the upper mesh on. State 1
    /// is covered by the surfacing test.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void PlayerWaterState_FlipsEveryVolumeToTheUnderWaterMeshOnlyWhenDiving(int state, bool underWater)
    {
        var volumes = WaterView.Build(new SceneObject("Root"), GeneratedIsland.Layout);
        RunFrames(1);

        // Goes through the bus and not the volume's own method, so this also proves that each
        // volume is subscribed.
        EventBus.Instance.Publish(Topic.PlayerWaterStateUpdate, MessageNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, state);

        Assert.All(volumes, volume =>
        {
            Assert.Equal(!underWater, volume.WaterMeshHiQuality!.Enabled);
            Assert.Equal(underWater, volume.WaterMeshHiQualityFliped!.Enabled);
        });
    }

    [Fact]
    public void Surfacing_FlipsBack()
    {
        var volume = WaterView.Build(new SceneObject("Root"), GeneratedIsland.Layout)[0];
        RunFrames(1);

        // Diving first matters: a volume starts with the upper mesh on, so without this step the
        // checks would pass even if surfacing did nothing.
        volume.OnPlayerWaterStateUpdate(WaterVolumeLogicComponent.UnderWaterState);
        volume.OnPlayerWaterStateUpdate(1);

        Assert.True(volume.WaterMeshHiQuality!.Enabled);
        Assert.False(volume.WaterMeshHiQualityFliped!.Enabled);
    }

    [Fact]
    public void Sensors_AreToldWhenTheyEnterAndLeave()
    {
        var volume = WaterView.Build(new SceneObject("Root"), GeneratedIsland.Layout)[0];
        var sensor = new RecordingSensor();

        volume.OnSensorEntered(sensor);
        volume.OnSensorExited(sensor);

        Assert.Equal(new[] { "in", "out" }, sensor.Calls);
        // ExitWater overwrites LastVolume, so this checks the volume passed on leaving.
        Assert.Same(volume, sensor.LastVolume);
        // Above the origin, the volume must hold the point at height 4 and not the one at 6.
        Assert.True(volume.Contains(new Vector3(0f, 4f, 0f)));
        Assert.False(volume.Contains(new Vector3(0f, 6f, 0f)));
    }

    /// <summary>
    /// Writes down the calls in order, so that a missing, repeated or swapped call shows in the
    /// list.
    /// </summary>
    private sealed class RecordingSensor : IWaterSensor
    {
        public List<string> Calls { get; } = new();

        public WaterVolumeLogicComponent? LastVolume { get; private set; }

        public void EnterWater(WaterVolumeLogicComponent volume)
        {
            Calls.Add("in");
            LastVolume = volume;
        }

        public void ExitWater(WaterVolumeLogicComponent volume)
        {
            Calls.Add("out");
            LastVolume = volume;
        }
    }
}
