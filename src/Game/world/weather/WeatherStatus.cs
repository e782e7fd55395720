/*
 * Names an episode's stages; Setup begins at None, Stop ends at Stopped.
 */
namespace Coastborne.Game.World.Weather;

public enum WeatherStatus
{
    None = 0,
    Starting = 1,
    InProgress = 2,
    Finishing = 3,
    Stopped = 4,
}
