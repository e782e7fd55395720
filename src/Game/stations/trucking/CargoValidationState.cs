namespace Coastborne.Game.Stations.Trucking;

/// <summary>Whether a truck may take a cargo order.</summary>
public enum CargoValidationState
{
    AlreadyHasCargo = 0,
    VolumeIsBusy = 1,
    IncorrectSizeType = 2,
    CanTake = 3,
}
