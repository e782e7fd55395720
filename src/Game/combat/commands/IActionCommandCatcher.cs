namespace Coastborne.Game.Combat.Commands;

/// <summary>Whatever the buttons currently drive: it tells the commands apart by their class.</summary>
public interface IActionCommandCatcher
{
    void OnActionCommand(IActionCommand command);
}
