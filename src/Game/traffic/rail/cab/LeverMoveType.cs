namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>What a lever's moving part does between its two ends.</summary>
public enum LeverMoveType
{
    None = 0,
    PositionOnly = 1,
    RotationOnly = 2,
    PositionAndRotation = 3,
}
