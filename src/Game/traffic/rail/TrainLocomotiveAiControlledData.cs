/*
 * Carries the AI driver's route state between the save's JSON and
 * TrainLocomotiveAiControlledDataComponent, which checks the wait time and state on restore.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The AI driver's route state: the station it heads for, the stop time left and its state.</summary>
public sealed class TrainLocomotiveAiControlledData : EntityComponentSaveModel
{
    public const string TypeName = "TrainLocomotiveAiControlledData";

    /// <summary>
    /// An index into the railway's station list, so reordering the stations redirects a saved
    /// train. Begin wraps it: with 3 stations, 4 becomes 1.
    /// </summary>
    public int DestStationId { get; set; }

    public float StationWaitTime { get; set; }

    /// <summary>
    /// The number of a TrainState; renumbering that enum changes what existing saves mean.
    /// </summary>
    public int CurrentTrainState { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        DestStationId = body.GetInt("dest_station_id", 0);
        StationWaitTime = body.GetFloat("station_wait_time", 0f);
        CurrentTrainState = body.GetInt("current_train_state", 0);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("dest_station_id", DestStationId);
        body.Add("station_wait_time", StationWaitTime);
        body.Add("current_train_state", CurrentTrainState);
        return body;
    }
}
