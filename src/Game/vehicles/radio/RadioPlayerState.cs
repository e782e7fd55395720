namespace Coastborne.Game.Vehicles.Radio;

public enum RadioPlayerState
{
    Disabled = 0,
    /// <summary>Never set by the web radio; the radio strip still shows it.</summary>
    PreparingData = 1,
    WaitingStart = 2,
    Enabled = 3,
}
