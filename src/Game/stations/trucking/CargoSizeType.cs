namespace Coastborne.Game.Stations.Trucking;

/// <summary>How big a cargo order is: the smallest truck that may carry it.</summary>
public enum CargoSizeType
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
