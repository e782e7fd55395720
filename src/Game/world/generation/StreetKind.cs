/*
 * Tags each StreetEdge; TownPlanner lays its main street as TownStreet.
 */
namespace Coastborne.Game.World.Generation;

public enum StreetKind
{
    CityStreet,
    TownStreet,
    Road,
}
