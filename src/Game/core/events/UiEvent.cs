/*
 * Holds one UI event's type, name and optional payload; only the class and its subclasses can set
 * them, as UiEventBus hands the same instance to each listener.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>An event of the <see cref="UiEventBus"/>.</summary>
public class UiEvent
{
    public UiEvent(UiEventType type, string name, object? payload = null)
    {
        Type = type;
        Name = name;
        Payload = payload;
    }

    /// <summary>
    /// UiEventBus.Publish picks listeners by its own type argument and does not read this value.
    /// </summary>
    public UiEventType Type { get; protected set; }

    public string Name { get; protected set; }

    public object? Payload { get; protected set; }

    public override string ToString() => $"{Type} \"{Name}\"";
}
