/*
 * Marks a radio station's audio format; an unset value is Mp3.
 */
namespace Coastborne.Game.Vehicles.Records;

public enum RadioAudioFormat
{
    Mp3 = 0,
}
