namespace Coastborne.Game.Vehicles;

/// <summary>Where a turn signal's auto-cancel stands: waiting for a full turn of the stick, then for it to come back.</summary>
public enum TurnSignalTrackState
{
    None = 0,
    WaitLeftTurn = 1,
    WaitRightTurn = 2,
    WaitZeroTurn = 3,
}
