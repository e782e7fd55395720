namespace Coastborne.Game.Building.Plots;

/// <summary>Quarter turns of a piece in its slot.</summary>
public enum ConstructionRotation
{
    RotationNone = -1,
    Rotation0 = 0,
    Rotation90 = 1,
    Rotation180 = 2,
    Rotation270 = 3,
}
