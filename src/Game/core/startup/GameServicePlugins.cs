using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// The services that later subsystems provide, as the start-up driver creates them. A service left unset
/// is skipped.
/// </summary>
public sealed class GameServicePlugins
{
    public Func<IGameInputManager>? Input { get; init; } = static () => new GameInputManager();

    /// <summary>Adds the sound manager to the given "GameManagerScripts" object.</summary>
    public Func<SceneObject, IGameSoundManager>? Sound { get; init; } = static scripts => new GameSoundManager(scripts);

    /// <summary>Adds the shop holder to the given "ShopManager" object.</summary>
    public Func<SceneObject, IShopService>? Shop { get; init; }

    /// <summary>The in-game menu's respawn: the level's player view respawns the player when its cooldown allows.</summary>
    public Action? ManualRespawn { get; init; }

    /// <summary>
    /// Checks the parts of a read world document that later subsystems own (the player's save model), throwing
    /// <see cref="Saves.SaveModelException"/> for one that does not fit, so the save falls back to the other file.
    /// </summary>
    public Action<GameSaveData>? CheckWorldDocument { get; init; }

    /// <summary>Adds the global world controller to the given "GlobalWorldController" object.</summary>
    public Func<SceneObject, IGlobalWorldController> GlobalWorld { get; init; } = static obj => obj.AddComponent<GlobalWorldController>();
}
