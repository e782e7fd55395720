using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>A junction's approaches, which one moves and in what phase; nothing is saved, the cycle restarts on restore.</summary>
public sealed class TrafficLightHubDataComponent : EntityDataComponent
{
    public TrafficSideInfo[] TrafficSideInfos { get; set; } = Array.Empty<TrafficSideInfo>();

    public int CurrentSideIndex { get; set; }

    public TrafficLightHubState State { get; set; }

    public override void Restore() => State = TrafficLightHubState.StopAll;
}
