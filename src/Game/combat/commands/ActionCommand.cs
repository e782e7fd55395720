namespace Coastborne.Game.Combat.Commands;

/// <summary>A command without payload: whatever it receives is ignored.</summary>
public abstract class ActionCommand : IActionCommand
{
    public void Receive(object? payload)
    {
    }
}

/// <summary>A command whose payload stays on the shared command object until the next one arrives.</summary>
public abstract class ActionCommand<T> : IActionCommand
{
    public T? Payload { get; private set; }

    public void Receive(object? payload)
    {
        if (payload is T value) Payload = value;
    }
}
