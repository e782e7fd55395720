/*
 * Selects which view distance, clear, fog and blur the cameras use.
 */
namespace Coastborne.Game.Player.Cameras;

public enum PlayerCameraMode
{
    Normal = 0,
    Underwater = 1,
}
