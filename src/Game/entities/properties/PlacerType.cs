/*
 * Kinds of object for an opening; None is zero and stands for unknown text.
 */
namespace Coastborne.Game.Entities.Properties;

public enum PlacerType
{
    None = 0,
    SingleDoor = 1,
    DoubleDoor = 2,
    Window = 3,
    WindowBig = 4,
    GarageDoor = 5,
    ElevatorCabin = 6,
    GlassSingleDoor = 7,
    GlassDoubleDoor = 8,
}
