namespace Coastborne.Game.Vehicles.Views;

/// <summary>What the skidding tyres are on, which picks their sound and smoke colour.</summary>
public enum TiresGroundState
{
    None = 0,
    Default = 1,
    Ground = 2,
    Asphalt = 3,
}
