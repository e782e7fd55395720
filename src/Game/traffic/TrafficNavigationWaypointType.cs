/*
 * Tells lane, pavement and flight waypoints apart for the traffic code.
 */
namespace Coastborne.Game.Traffic;

public enum TrafficNavigationWaypointType
{
    Vehicle = 0,
    Pedestrian = 1,
    Aircraft = 2,
}
