using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Spawn;

/// <summary>The controls of whichever player the current level has, for the global map that opens before a player exists.</summary>
public sealed class PlayerControlsLink : IPlayerControls
{
    public static readonly PlayerControlsLink Instance = new();

    public void DisableControls() => Current()?.DisableControls();

    public void EnableControls() => Current()?.EnableControls();

    /// <summary>The in-game menu's respawn (the start-up's "ManualRespawn" plugin).</summary>
    public static void ManualRespawn() => Current()?.Movement?.ManualRespawn();

    private static PlayerViewController? Current() => LevelManager.Instance?.PlayerView as PlayerViewController;
}
