namespace Coastborne.Game.Building.Plots;

/// <summary>What a pillar shows: nothing, a wall corner starting at one of its four slots, or a railing post.</summary>
public enum PillarState
{
    PillarConflict = -2,
    PillarEmpty = -1,
    PillarWallCorner0 = 0,
    PillarWallCorner1 = 1,
    PillarWallCorner2 = 2,
    PillarWallCorner3 = 3,
    PillarWoodRailing = 4,
    PillarMetalRailing = 5,
}
