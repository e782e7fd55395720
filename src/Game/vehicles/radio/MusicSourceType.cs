/*
 * Tells kinds of music source apart; WebRadioPlayer reports InternetRadio.
 */
namespace Coastborne.Game.Vehicles.Radio;

public enum MusicSourceType
{
    None = 0,
    InternetRadio = 1,
    MusicPlayer = 2,
}
