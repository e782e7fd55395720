using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup.World;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// The services that later subsystems provide, as the start-up driver creates them. A service left unset
/// is skipped.
/// </summary>
public sealed class GameServicePlugins
{
    /// <summary>The input manager; until it exists, Escape opening the in-game menu.</summary>
    public Func<IGameInputManager>? Input { get; init; } = static () => new IngameMenuKey();

    /// <summary>Adds the sound manager to the given "GameManagerScripts" object.</summary>
    public Func<SceneObject, IGameSoundManager>? Sound { get; init; }

    /// <summary>Adds the shop holder to the given "ShopManager" object.</summary>
    public Func<SceneObject, IShopService>? Shop { get; init; }

    /// <summary>The in-game menu's respawn: the level's player view respawns the player when its cooldown allows.</summary>
    public Action? ManualRespawn { get; init; }

    /// <summary>Adds the global world controller to the given "GlobalWorldController" object.</summary>
    public Func<SceneObject, IGlobalWorldController> GlobalWorld { get; init; } = static obj => new GameGlobalWorld(obj);
}
