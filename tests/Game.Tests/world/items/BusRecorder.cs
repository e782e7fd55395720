/*
 * Subscribes itself to the given event bus topics when built and stores each message in order of
 * arrival, so a test can act first and check names and payloads afterwards.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.World.Items;

/// <summary>Keeps every message of the topics it listens to.</summary>
internal sealed class BusRecorder : IEventBusListener
{
    public BusRecorder(params Topic[] topics)
    {
        foreach (var topic in topics) EventBus.Instance.Subscribe(topic, this);
    }

    public List<EventBusMessage> Messages { get; } = new();

    /// <summary>
    /// Matches the name exactly, then drops payloads that are null or of another type. The query is
    /// lazy, so each enumeration sees the messages received so far.
    /// </summary>
    public IEnumerable<T> Payloads<T>(string name) =>
        Messages.Where(m => string.Equals(m.Name, name, StringComparison.Ordinal)).Select(m => m.Payload).OfType<T>();

    public IEnumerable<string> Names => Messages.Select(m => m.Name);

    public void OnEvent(EventBusMessage message) => Messages.Add(message);
}
