namespace Coastborne.Game.Vehicles.Radio;

public enum RadioPlayerState
{
    Disabled = 0,
    PreparingData = 1,
    WaitingStart = 2,
    Enabled = 3,
}
