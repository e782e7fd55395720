/*
 * Kinds that PlayerPartMarker.Find compares to locate a player's part.
 */
namespace Coastborne.Game.Player.View;

public enum PlayerPart
{
    CarryObjectPoint = 0,
    MainPlayerCamera = 1,
    LongDistancePlayerCamera = 2,
    SkyBoxCamera = 3,
    HandsCamera = 4,
    InHandWorldItemPoint = 5,
}
