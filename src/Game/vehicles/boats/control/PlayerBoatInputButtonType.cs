/*
 * Names the helm button that a widget's UI event concerns.
 */
namespace Coastborne.Game.Vehicles.Boats;

public enum PlayerBoatInputButtonType
{
    Exit = 0,
    RotateToNorm = 1,
    StartStopEngine = 2,
}
