/*
 * Checks how a train steps along the path and how its speed changes, on lines simple enough to
 * work out by hand. Most use straight chunks of 10 m, so a distance of 117.3 m reads directly as
 * chunk 11 and fraction 0.73. The stepping tests call Rails.Advance and involve no time; the speed
 * tests set the Mover or the Panel and let Run carry the effect through the queue.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Traffic.Rail;

namespace Coastborne.Game.Tests.Traffic.Rail;

/// <summary>The rail path, the rail positions on it and the mover's speed.</summary>
public sealed class RailPathTests : RailFixture
{
    private const float Chunk = 10f;

    [Fact]
    public void TheLoopsLastPointLeadsToTheFirst_BothWays_OverTheClosingChunk()
    {
        BuildRailway(Circle(12, 60f));
        // The chunk is the straight chord between neighbours, about 31 m here, and not the arc of
        // the circle.
        float chunk = Vector3.Distance(Circle(12, 60f)[0], Circle(12, 60f)[1]);
        Spawn(Circle(12, 60f)[11]);
        Assert.Equal(11, Rails.Data.CurrentIndex);

        // From point 11, one chunk is the closing one back to point 0, and the half left over ends
        // midway between points 0 and 1.
        Rails.Advance(chunk * 1.5f);
        // The path repeats the first point at its end; the zero-length chunk from that copy back to the first is stepped over.
        Assert.Equal(0, Rails.Data.CurrentIndex);
        Assert.Equal(0.5f, Rails.Data.CurrentInterpolationValue, 3);

        // One whole chunk back from the middle of chunk 0 is the middle of the closing chunk,
        // which belongs to index 11.
        Rails.Advance(-chunk * 1.0f);
        Assert.Equal(11, Rails.Data.CurrentIndex);
        Assert.Equal(0.5f, Rails.Data.CurrentInterpolationValue, 3);
        Assert.Equal(Vector3.Lerp(Circle(12, 60f)[11], Circle(12, 60f)[0], 0.5f).X, Train.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(1.3f, 1, 0.3f)]
    [InlineData(2.5f, 2, 0.5f)]
    [InlineData(-0.25f, -1, 0.75f)]
    [InlineData(-2.25f, -3, 0.75f)]
    public void AStep_CrossesEveryChunkItSpans_AndKeepsTheLeftover(float chunks, int indexShift, float t)
    {
        BuildRailway(Straight(20, Chunk));
        Spawn(new Vector3(50f, 0f, 0f));

        // The index is the chunk's lower end in both directions: -2.25 chunks from x = 50 gives
        // 27.5, which is index 2 with 0.75 of the chunk behind it, and not index 3 with a negative
        // fraction.
        Rails.Advance(chunks * Chunk);

        Assert.Equal(5 + indexShift, Rails.Data.CurrentIndex);
        Assert.Equal(t, Rails.Data.CurrentInterpolationValue, 3);
        Assert.Equal(50f + chunks * Chunk, Train.Transform.Position.X, 2);
    }

    [Fact]
    public void CoincidentPointsInTheLine_AreSteppedOver_AndALineOfOnePlaceIsAnError()
    {
        var points = Straight(6, Chunk);
        // Two insertions leave three points at x = 30, so the 15 m step from 20 to 35 has to get
        // over two chunks of no length.
        points.Insert(3, points[3]);
        points.Insert(3, points[3]);
        BuildRailway(points);
        Spawn(new Vector3(20f, 0f, 0f));
        Rails.Advance(15f);
        Assert.Equal(35f, Train.Transform.Position.X, 2);
        Assert.True(Rails.Data.PathChunkLength >= 0.01f);

        // A separate railway, so the fixture's own path stays usable. Eight equal points leave no
        // chunk of any length, and the path stays empty.
        var railway = new Coastborne.Engine.Scene.SceneObject("Flat").AddComponent<RailwaySystemController>();
        railway.RailPoints = Enumerable.Repeat(new Vector3(3f, 0f, 3f), 8).ToList();
        railway.BuildPath();
        Assert.Empty(railway.GetPathPoints());
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("same place"));
    }

    [Theory]
    [InlineData(true, 10f, 0f, 49.9f, false)]
    [InlineData(true, 10f, 0f, 50.1f, true)]
    [InlineData(true, -10f, 0f, 30f, false)]
    [InlineData(true, -10f, 0.5f, 10.1f, true)]
    [InlineData(false, -10f, 0f, 30f, false)]
    public void WithTheEngineOff_RollingResistanceStopsAForwardRun_AndOnlyTheLeverSlowsABackwardOne(bool forward, float speed, float brake, float seconds, bool stopped)
    {
        // The 10 m/s run ends between 49.9 s and 50.1 s, which is a resistance of 0.2 m/s each
        // second. The line is long enough for the train to stay on its straight part both ways.
        BuildRailway(Straight(400, Chunk));
        Spawn(new Vector3(2000f, 0f, 0f));
        Mover.SetEngineOn(false);
        Mover.SetReverser(forward);
        Mover.SetBrake(brake);
        Mover.Speed = speed;

        Run(seconds);

        if (stopped) Assert.Equal(0f, Mover.Speed);
        else Assert.NotEqual(0f, Mover.Speed);
        // Compared exactly: a backward run without the brake must not lose even a rounding error
        // of speed.
        if (speed < 0 && brake == 0f) Assert.Equal(speed, Mover.Speed);
    }

    [Fact]
    public void AtFullPower_ATrainGainsAMetrePerSecondEachSecond_UpToHalfTheLimit()
    {
        BuildRailway(Straight(400, Chunk));
        // Each point is written back by index because "with" yields a changed copy. This has to
        // follow BuildRailway, which makes the points.
        for (int i = 0; i < Railway._pathPoints.Count; i++) Railway._pathPoints[i] = Railway._pathPoints[i] with { SpeedLimit = 20f };
        Spawn(new Vector3(100f, 0f, 0f));
        Mover.SetReverser(true);
        Mover.SetFullPower();

        Run(5f);
        Assert.Equal(5f, Mover.Speed, 1);
        // Ten more seconds at 1 m/s each would give 15, but half of the limit of 20 holds the
        // train at 10.
        Run(10f);
        Assert.Equal(10f, Mover.Speed, 3);
        Assert.Equal(10f, Mover.GetMaxSpeed(), 3);
    }

    [Fact]
    public void ATrainSavedMidChunk_ComesBackExactlyThere_WithoutLookingForTheNearestPoint()
    {
        BuildRailway(Straight(40, Chunk));
        Spawn(new Vector3(100f, 0f, 0f));
        // Ends at x = 117.3, nearer to point 12 than to point 11, so a restore that searched for
        // the nearest point would fail the index check below.
        Rails.Advance(17.3f);
        var before = Train.Transform.Position;

        SaveAndRestore();

        Assert.Equal(11, Rails.Data.CurrentIndex);
        Assert.Equal(12, Rails.Data.NextIndex);
        Assert.Equal(0.73f, Rails.Data.CurrentInterpolationValue, 4);
        Assert.Equal(before.X, Train.Transform.Position.X, 3);
    }

    [Fact]
    public void CarriagesRunTheirLengthsBehind_AlongTheBends()
    {
        var loop = Circle(120, 150f);
        BuildRailway(loop);
        Spawn(loop[60], carriages: 2);
        Mover.SetReverser(true);
        Mover.SetFullPower();

        Run(20f);

        // The path ends with a copy of its first point, so the distance of the last entry is the
        // length of the whole loop.
        float length = Railway.GetPathPoints()[^1].Distance;
        float head = Rails.GetPathDistance();
        for (int i = 0; i < 2; i++)
        {
            float behind = head - CarriagesToCouple[i].GetPathDistance();
            // The head may have passed the start of the path while the carriage has not; adding
            // the loop's length makes the gap positive again.
            if (behind < 0) behind += length;
            // 18 m to the first carriage and 19 m more to the second, measured along the path and
            // not straight across the bend.
            Assert.Equal(18f + 19f * i, behind, 1);
            Assert.Equal(150f, new Vector2(CarriagesToCouple[i].Transform.Position.X, CarriagesToCouple[i].Transform.Position.Z).Length(), 0);
        }
    }

    [Fact]
    public void ATrainLeftRunningWithNobodyNear_IsBraked_ButNotWhileTheAiDrives()
    {
        BuildRailway(Straight(400, Chunk));
        Spawn(new Vector3(100f, 0f, 0f));
        Panel.SetAccelerator(1f);
        Panel.ToggleEngine();
        Run(5f);
        Assert.True(Mover.Speed > 1f);

        // With nobody near, the panel pulls its own brake lever fully on, and it reaches the mover
        // because the panel still pushes to the train.
        Panel.ApplyLodState(EntityLodState.Lod2);
        Assert.Equal(1f, Panel.Data.BrakePosition);
        Run(10f);
        Assert.Equal(0f, Mover.Speed);

        // The brake has to be let off while the panel still pushes. After the next line the mover
        // would keep the full brake from above, and the last check would mean nothing.
        Panel.SetBrake(0f);
        Panel.PushesToTrain = false;
        Panel.ApplyLodState(EntityLodState.Disabled);
        Assert.Equal(0f, Mover.BrakePower);
    }
}
