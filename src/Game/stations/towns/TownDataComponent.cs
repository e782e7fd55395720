using System.Numerics;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A town's box, how many citizens it has at full density, and the citizens and waypoints of this run.</summary>
public sealed class TownDataComponent : EntityDataComponent
{
    /// <summary>Half-sizes of the box around the town entity.</summary>
    public Vector3 BoundsExtents { get; set; }

    public IntRange CitizensCount { get; set; } = new(6, 12);

    public List<EntityController> CitizensPool { get; } = new();

    public List<TrafficNavigationWaypoint> AllWaypoints { get; } = new();
}
