using Coastborne.Game.Combat.Commands;

namespace Coastborne.Game.Tests.Combat;

/// <summary>Catches the given command types and records what reached it, by class name.</summary>
internal sealed class CommandRecorder : IActionCommandCatcher
{
    public List<string> Commands { get; } = [];

    public static CommandRecorder Listening(params Type[] types)
    {
        var recorder = new CommandRecorder();
        foreach (var type in types) ActionCommandDispatcher.AddCatcher(type, recorder);
        return recorder;
    }

    public void OnActionCommand(IActionCommand command) => Commands.Add(command.GetType().Name);
}
