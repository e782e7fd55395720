using System.Numerics;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>One storey of an elevator shaft: where the cabin stands in it and the root shaft of its column.</summary>
public sealed class HouseElevatorShaftDataComponent : EntityDataComponent
{
    public Vector3 CabinCenterLocalPosition { get; set; }

    public PlacerHostLogicComponent? HostLogicComponent { get; set; }

    public ConstructionObjectLogicComponent? ConstructionObjectLogicComponent { get; set; }

    public HouseElevatorShaftLogicComponent? RootShaft { get; set; }

    public bool ThisIsRootShaft { get; set; }
}
