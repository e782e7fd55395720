namespace Coastborne.Game.Combat.Commands;

/// <summary>A typed button command; a command with a payload keeps the last one it received.</summary>
public interface IActionCommand
{
    void Receive(object? payload);
}
