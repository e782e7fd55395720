/*
 * Lists the scenes that code refers to and maps them to the names the engine loads them by.
 */
namespace Coastborne.Game.Core.Startup;

/// <summary>The scenes the game names in code.</summary>
public enum SceneNames
{
    CORE_SCENE_NAME = 0,
    PLAYER_BIG_ISLAND_SCENE_NAME = 1,
    GAMEPLAY_TEST_SCENE_NAME = 2,
}

public static class SceneNamesExtensions
{
    public const string PlayerBigIsland = "PlayerBigIsland";
    public const string GameplayTestScene = "GameplayTestScene";

    /// <summary>
    /// PLAYER_BIG_ISLAND_SCENE_NAME gives "PlayerBigIsland"; CORE_SCENE_NAME has no arm of its own
    /// and gets an empty string, as an undefined value does.
    /// </summary>
    public static string GetName(this SceneNames scene) => scene switch
    {
        SceneNames.PLAYER_BIG_ISLAND_SCENE_NAME => PlayerBigIsland,
        SceneNames.GAMEPLAY_TEST_SCENE_NAME => GameplayTestScene,
        _ => string.Empty,
    };
}
