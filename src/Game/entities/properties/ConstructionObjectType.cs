/*
 * Lists the kinds of construction piece; None is 0, so a property never assigned reads as None.
 */
namespace Coastborne.Game.Entities.Properties;

public enum ConstructionObjectType
{
    None = 0,
    Foundation = 1,
    Wall = 2,
    DoubleWall = 3,
    Ceiling = 4,
    RoofEdge = 5,
    RoofCorner = 6,
    RoofFlat = 7,
    RoofCornerInner = 8,
    RoofCapFlat = 9,
    RoofCapEdgeLeft = 10,
    RoofCapEdgeRight = 11,
    DoubleStairs = 12,
    ElevatorShaft = 13,
    Railing = 14,
}
