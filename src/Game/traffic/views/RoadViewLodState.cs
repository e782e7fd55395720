/*
 * The detail level a road view shows; Disabled hides both groups.
 */
namespace Coastborne.Game.Traffic.Views;

public enum RoadViewLodState
{
    LOD0 = 0,
    LOD1 = 1,
    Disabled = 2,
}
