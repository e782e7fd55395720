using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A bay where the garbage truck unloads: the depot that pays and the placer that sees the truck standing on it.</summary>
public sealed class TrashUnloadPointDataComponent : EntityDataComponent
{
    public TrashFactoryBuildingLogicComponent? TargetBuilding { get; set; }

    public TriggerPlacerLogicComponent? TriggerPlacer { get; set; }

    public TrashmanJobManager? TrashmanJobManager { get; set; }
}
