/*
 * Receives button commands from PlayerActionCommands after registration through AddCatcher.
 */
namespace Coastborne.Game.Player.View;

public interface IPlayerActionCommandCatcher
{
    void OnActionCommand(PlayerActionCommand command);
}
