using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>Marks a rest place of the city.</summary>
public sealed class RestPlaceDataComponent : EntityDataComponent
{
}
