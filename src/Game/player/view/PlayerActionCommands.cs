/*
 * Catchers are kept in registration order and Execute walks them from the end; a command is not
 * consumed, so older catchers receive it too.
 */
namespace Coastborne.Game.Player.View;

/// <summary>Routes the player's button commands to the registered catchers, the latest first.</summary>
public sealed class PlayerActionCommands
{
    private readonly List<IPlayerActionCommandCatcher> catchers = [];

    public void AddCatcher(IPlayerActionCommandCatcher catcher)
    {
        if (!catchers.Contains(catcher)) catchers.Add(catcher);
    }

    public void RemoveCatcher(IPlayerActionCommandCatcher catcher) => catchers.Remove(catcher);

    public void Execute(PlayerActionCommand command)
    {
        for (int i = catchers.Count - 1; i >= 0; i--)
        {
            // Handlers may remove catchers mid-loop: if the call at index 2 empties the list,
            // index 1 is skipped instead of throwing.
            if (i < catchers.Count) catchers[i].OnActionCommand(command);
        }
    }
}
