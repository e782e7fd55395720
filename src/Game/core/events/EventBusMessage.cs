namespace Coastborne.Game.Core.Events;

/// <summary>A message of the <see cref="EventBus"/>: a topic, a name (empty for typed messages) and a payload.</summary>
public class EventBusMessage
{
    public EventBusMessage(Topic topic, string name, object? payload)
    {
        Topic = topic;
        Name = name;
        Payload = payload;
    }

    protected EventBusMessage(Topic topic)
        : this(topic, string.Empty, null)
    {
    }

    public Topic Topic { get; protected set; }

    public string Name { get; protected set; }

    public object? Payload { get; protected set; }

    public override string ToString() => $"{Topic} \"{Name}\"";
}
