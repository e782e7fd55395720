using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>Marks a shop place of the city.</summary>
public sealed class ShopPlaceDataComponent : EntityDataComponent
{
}
