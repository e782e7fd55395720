/*
 * Appends each event's name and payload to two lists in order of arrival, so equal indexes belong
 * together until a test clears just one list. The source and topic are not kept.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.Player;

/// <summary>Records the model events and bus messages it hears, by name.</summary>
internal sealed class ModelEventRecorder : IModelViewEventListener, IEventBusListener
{
    public List<string> Names { get; } = [];

    public List<object?> Payloads { get; } = [];

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        Names.Add(name);
        Payloads.Add(payload);
    }

    public void OnEvent(EventBusMessage message)
    {
        Names.Add(message.Name);
        Payloads.Add(message.Payload);
    }
}
