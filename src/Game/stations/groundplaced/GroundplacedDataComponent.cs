using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Groundplaced;

/// <summary>Marks an object of the player's that stands freely on the ground, outside any plot's grid.</summary>
public sealed class GroundplacedDataComponent : EntityDataComponent
{
}
