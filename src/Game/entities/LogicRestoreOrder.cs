namespace Coastborne.Game.Entities;

/// <summary>The layers in which logic components are restored, lowest first, across all entities restored together.</summary>
public enum LogicRestoreOrder
{
    PreDefault = 0,
    Default = 1,
    BuildingPlotPartObject = 2,
    Construction = 3,
    ConstructionSurface = 4,
    PlacerHost = 5,
    PlacerDependentObject = 6,
    FurnitureObject = 7,
    BuildingPlotObjectPrice = 8,
    PowerConsumer = 9,
    CommonPowerComponent = 10,
    CommonConversionComponent = 11,
    ElevatorShaft = 12,
    Elevator = 13,
    PackagePickupPoint = 14,
    TrashPoint = 15,
    TrashZone = 16,
    SimpleCarPart = 17,
    BoatPart = 18,
    PlayerCarProxy = 19,
    PlayerBoatProxy = 20,
    PlayerPhysicsRoot = 21,
    NpcPlacers = 22,
    NpcZone = 23,
    Npc = 24,
    NpcBehaviorPart = 25,
    NpcBehavior = 26,
    ResourceProducer = 27,
    ResourceProducersSpawnZone = 28,
    PetHouse = 29,
    /// <summary>Always last: level of detail picks the view once everything else is restored.</summary>
    LevelOfDetails = 30,
}
