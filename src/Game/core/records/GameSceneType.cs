/*
 * Sorts scenes by kind; SceneData reads missing or unknown "SceneType" text as GameLevel.
 */
namespace Coastborne.Game.Core.Records;

public enum GameSceneType
{
    Core = 0,
    GameLevel = 1,
    GlobalWorld = 2,
}
