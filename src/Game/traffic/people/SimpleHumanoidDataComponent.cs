using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Traffic.Cars;

namespace Coastborne.Game.Traffic.People;

/// <summary>A citizen: the marker traffic cars brake for, its town and its ragdoll.</summary>
public sealed class SimpleHumanoidDataComponent : EntityDataComponent
{
    public TrafficMarkerData? SelfMarker { get; set; }

    public TownLogicComponent? CurrentTown { get; set; }

    public SimpleHumanoidRagdollLogicComponent? RagdollLogicComponent { get; set; }
}
