namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>Whether a truck may hand its cargo over where it stands.</summary>
public enum CargoUnloadValidationState
{
    MissingNearUnloadPoint = 0,
    NothingToUnload = 1,
    InvalidUnloadPoint = 2,
    NeedToSlowDown = 3,
    CanUnload = 4,
}
