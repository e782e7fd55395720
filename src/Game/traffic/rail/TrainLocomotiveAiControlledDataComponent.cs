using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Where the AI driver takes its train: the station it heads for, the stop time left and what it is doing.</summary>
public sealed class TrainLocomotiveAiControlledDataComponent : EntityDataComponent
{
    public enum TrainState
    {
        WaitingOnStation = 0,
        SelectNewStation = 1,
        StartMoving = 2,
        Moving = 3,
        ArrivingToStation = 4,
    }

    public RailwaySystemController? RailwaySystem { get; set; }

    public int DestinationStationId { get; set; }

    public RailwayStationController? DestinationStationController { get; set; }

    public float StationCurrentWaitTime { get; set; }

    public TrainState CurrentTrainState { get; set; } = TrainState.StartMoving;

    /// <summary>A train placed in a new world stands at its first station with this much of its stop left; 0 sets off at once.</summary>
    public float NewTrainWaitTime { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrainLocomotiveAiControlledData>();
        if (model is null)
        {
            DestinationStationId = 0;
            StationCurrentWaitTime = NewTrainWaitTime;
            CurrentTrainState = NewTrainWaitTime > 0f ? TrainState.WaitingOnStation : TrainState.StartMoving;
            Owner.SetSaveModel(new TrainLocomotiveAiControlledData { StationWaitTime = StationCurrentWaitTime, CurrentTrainState = (int)CurrentTrainState });
        }
        else
        {
            DestinationStationId = model.DestStationId;
            StationCurrentWaitTime = float.IsFinite(model.StationWaitTime) ? model.StationWaitTime : 0f;
            CurrentTrainState = Enum.IsDefined((TrainState)model.CurrentTrainState) ? (TrainState)model.CurrentTrainState : TrainState.StartMoving;
        }
        Owner.RegisterForSave();
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrainLocomotiveAiControlledData>() is not { } model) return;
        model.DestStationId = DestinationStationId;
        model.StationWaitTime = StationCurrentWaitTime;
        model.CurrentTrainState = (int)CurrentTrainState;
    }
}
