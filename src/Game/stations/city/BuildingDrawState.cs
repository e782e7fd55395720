/*
 * Orders a building's detail from farthest (0) to nearest (4).
 */
namespace Coastborne.Game.Stations.City;

public enum BuildingDrawState
{
    NoDetails = 0,
    OnlyDetails = 1,
    RoomPlacement = 2,
    TransparencyChange = 3,
    FullDetails = 4,
}
