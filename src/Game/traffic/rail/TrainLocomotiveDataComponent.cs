using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Marks a locomotive entity.</summary>
public sealed class TrainLocomotiveDataComponent : EntityDataComponent
{
}
