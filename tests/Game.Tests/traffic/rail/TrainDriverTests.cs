/*
 * Follows the AI driver from station to station on one round loop, and the hand-over between it
 * and a player in the cab. The driver's state, remaining wait and destination live in Ai.Data,
 * which is saved with the train, so some tests edit it and call SaveAndRestore to start a driver
 * from that situation. After that Run lets time pass, and the results are read from Ai.Data, the
 * horn count, the log and the train's position.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Traffic.Rail;
using State = Coastborne.Game.Traffic.Rail.TrainLocomotiveAiControlledDataComponent.TrainState;

namespace Coastborne.Game.Tests.Traffic.Rail;

/// <summary>The AI driver's round of the stations, and who drives when the player takes the cab and leaves it.</summary>
public sealed class TrainDriverTests : RailFixture
{
    /// <summary>
    /// Ninety chunks of about 8.4 m, some 754 m round. Loop[45] lies straight across from Loop[0],
    /// half a lap away.
    /// </summary>
    private static readonly List<Vector3> Loop = Circle(90, 120f);

    [Fact]
    public void ANewTrain_HeadsForTheFirstStationAtOnceWithoutAHorn_AndOnALoneStationGoesRoundAndBack()
    {
        BuildRailway(Loop, Loop[45]);
        Spawn(Loop[0]);
        // NewTrainWait is left at zero, so the driver sets off within the first second, and this
        // first start is silent.
        Run(1f);
        Assert.Equal(State.StartMoving, Ai.Data.CurrentTrainState);
        Assert.Equal(1f, Mover.EnginePower);
        Assert.Equal(0, Horns);

        Run(120f);
        Assert.Equal(State.WaitingOnStation, Ai.Data.CurrentTrainState);
        Assert.True(Vector3.Distance(Train.Transform.Position, Loop[45]) < 3f);
        // As the start was silent, this one horn belongs to the approach.
        Assert.Equal(1, Horns);
        Assert.Contains(Log.Messages, m => m.Text == "Train \"island_train\" arrived at \"station_0\"");

        Run(31f);
        // Leaving a lone station: the horn on setting off and the one for the slow approach, since it is still near.
        Assert.Equal(3, Horns);
        // The station after the last is the first, so with one station the destination stays 0 and
        // the train needs a full lap to arrive again.
        Assert.Equal(0, Ai.Data.DestinationStationId);
        Run(300f);
        Assert.Equal(2, Log.Messages.Count(m => m.Text.Contains("arrived at \"station_0\"")));
    }

    [Fact]
    public void ATrainRestoredWaitingWithFiveSecondsLeft_WaitsThemOut_ThenHornsAndLeaves()
    {
        BuildRailway(Loop, Loop[10], Loop[50]);
        Spawn(Loop[10]);
        // Set on the running train only to get into the save; the driver restored from it has to
        // carry on from here.
        Ai.Data.CurrentTrainState = State.WaitingOnStation;
        Ai.Data.StationCurrentWaitTime = 5f;

        SaveAndRestore();
        // Horns before the restart must not count towards the departure checked below.
        Journal.Lines.Clear();
        // The two runs of 4.9 s and 0.2 s lie on either side of the 5 s that were left.
        Run(4.9f);
        Assert.Equal(State.WaitingOnStation, Ai.Data.CurrentTrainState);
        Assert.Equal(0, Horns);
        Run(0.2f);
        Assert.Equal(1, Horns);
        Assert.Equal(1, Ai.Data.DestinationStationId);
        Assert.Equal(State.StartMoving, Ai.Data.CurrentTrainState);
    }

    [Fact]
    public void ASavedStationPastTheList_Wraps_AndARailwayWithoutStationsHasNoDriver()
    {
        BuildRailway(Loop, Loop[10], Loop[40], Loop[70]);
        Spawn(Loop[0]);
        // With three stations the index 7 wraps to 1, as 7 = 2 * 3 + 1.
        Ai.Data.DestinationStationId = 7;
        SaveAndRestore();
        Assert.True(Ai.IsActive);
        Assert.Equal(1, Ai.Data.DestinationStationId);

        // Emptied while a driver is active, so it is the restart that has to notice there is
        // nowhere to go.
        Railway._railwayStations.Clear();
        SaveAndRestore();
        Assert.False(Ai.IsActive);
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("has no stations"));
        Run(5f);
        Assert.Equal(0f, Mover.Speed);
    }

    [Fact]
    public void AStationOffTheLine_IsPutOnIt_SoTheTrainStopsThere()
    {
        // The loop is centred on the origin, so scaling by 1.05 moves the station straight
        // outwards from 120 m to 126 m, 6 m off the line.
        BuildRailway(Loop, Loop[30] * 1.05f);
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("off the line; put on it"));
        Spawn(Loop[0]);
        // The whole small loop lies in the station's slow zone: it takes a while.
        for (int s = 0; s < 150 && Ai.Data.CurrentTrainState != State.WaitingOnStation; s++) Run(1f);
        // The loop above also ends when its 150 s are used up, so this check tells an arrival from
        // a train that never stopped.
        Assert.Equal(State.WaitingOnStation, Ai.Data.CurrentTrainState);
        Assert.True(Vector3.Distance(Train.Transform.Position, Loop[30]) < 3f);
    }

    [Fact]
    public void AStopTheTrainDrawsAwayFromAgain_EndsItsApproach_InsteadOfCrawlingRoundTheLoop()
    {
        BuildRailway(Loop, Loop[30]);
        // Moved off the line after the railway was built, so the train can come no nearer than 4 m.
        var station = Railway.GetStations()[0].Transform;
        // Scaling from the centre puts the station at 124 m, 4 m outside the line.
        station.Position *= 1.0f + 4f / 120f;
        Spawn(Loop[0]);
        for (int s = 0; s < 200 && Ai.Data.CurrentTrainState != State.WaitingOnStation; s++) Run(1f);

        Assert.Equal(State.WaitingOnStation, Ai.Data.CurrentTrainState);
        float d = Vector3.Distance(Train.Transform.Position, station.Position);
        // The train cannot get nearer than 4 m, and it notices that the distance grows only after
        // passing the nearest point, so up to 3 m more are allowed.
        Assert.InRange(d, 4f, 7f);
    }

    [Fact]
    public void ThePlayerInTheCab_TakesTheTrainAsItRuns_AndStepsOutToHandItBackAtRest_ForTheNextStationAhead()
    {
        BuildRailway(Loop, Loop[45], Loop[80]);
        Spawn(Loop[5]);
        var cab = Train.GetLogicComponent<TrainCabLogicComponent>()!;
        cab.SetPlayerInside(false);
        Run(8f);
        // Noted before the player gets in, to compare with the lever he finds.
        float aiPower = Mover.EnginePower;
        Assert.True(Mover.Speed > 5f);

        cab.SetPlayerInside(true);
        Assert.True(Ai.IsPaused);
        // The levers take over what the mover was doing, so the train neither jerks nor stops when
        // the player gets in.
        Assert.True(Panel.Data.EngineIsOn);
        Assert.True(Panel.Data.ReverserPositionIsForward);
        Assert.Equal(aiPower, Panel.Data.AcceleratorPosition);
        Assert.Equal(0f, Panel.Data.BrakePosition);
        Run(60f);
        // Nobody stops at the stations now: the train runs on past the first one.
        Assert.True(Mover.Speed > 5f);
        Assert.DoesNotContain(Log.Messages, m => m.Text.Contains("arrived at"));

        // Stepping out of a moving train does not bring the AI back; it stays paused until the
        // train has been braked to a stand.
        cab.SetPlayerInside(false);
        Run(2f);
        Assert.True(Ai.IsPaused);
        Panel.SetBrake(1f);
        Run(10f);
        cab.SetPlayerInside(false);
        Assert.False(Ai.IsPaused);
        // The player left his brake lever fully on, and the AI must not inherit it or the train
        // could not leave.
        Assert.Equal(0f, Mover.BrakePower);
        int ahead = Ai.Data.DestinationStationId;
        Assert.Contains(Log.Messages, m => m.Text == $"Train cab: the AI drives \"island_train\" to \"station_{ahead}\"");
        float here = Rails.GetPathDistance();
        float station = Railway.DistanceAlong(Railway.GetStations()[ahead].Transform.Position);
        // There are two stations, so 1 - ahead is the index of the other one.
        float other = Railway.DistanceAlong(Railway.GetStations()[1 - ahead].Transform.Position);
        float length = Railway.GetPathPoints()[^1].Distance;
        // Compares the distances still to travel forwards, so a station just behind the train
        // counts as almost a lap away.
        Assert.True(RailwayWrap(station - here, length) < RailwayWrap(other - here, length));
        Run(3f);
        Assert.True(Mover.Speed > 1f);
    }

    /// <summary>
    /// A negative difference means the target lies beyond the start of the path: from 700 to a
    /// station at 50 on a loop of 754 gives -650, which is 104 m ahead.
    /// </summary>
    private static float RailwayWrap(float d, float length) => d < 0 ? d + length : d;
}
