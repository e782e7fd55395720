namespace Coastborne.Game.Core.Events;

/// <summary>
/// The process-wide synchronous publish/subscribe hub. The most recently subscribed listener hears a
/// message first; listeners subscribed during a publish are not called in that publish.
/// </summary>
public sealed class EventBus
{
    private static EventBus? instance;

    // Unsubscribed entries are blanked, not removed, so a walk in progress keeps its indexes.
    private readonly Dictionary<Topic, List<IEventBusListener?>> listeners = new();

    internal EventBus()
    {
    }

    public static EventBus Instance => instance ??= new EventBus();

    public void Subscribe(Topic topic, IEventBusListener listener)
    {
        if (!listeners.TryGetValue(topic, out var list))
        {
            list = new List<IEventBusListener?>();
            listeners.Add(topic, list);
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i], listener)) return;
        }
        list.Add(listener);
    }

    public void Unsubscribe(Topic topic, IEventBusListener listener)
    {
        if (!listeners.TryGetValue(topic, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i], listener)) list[i] = null;
        }
    }

    /// <summary>Delivers the message at once, last subscriber first; listener exceptions reach the caller.</summary>
    public void Publish(EventBusMessage message)
    {
        if (!listeners.TryGetValue(message.Topic, out var list)) return;
        // The list is read again at every step: a nested publish may have removed entries behind us.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var listener = list[i];
            if (listener is null || ListenerLiveness.IsDestroyed(listener))
            {
                list.RemoveAt(i);
                continue;
            }
            listener.OnEvent(message);
        }
    }

    public void Publish(Topic topic, string name, object? payload = null) => Publish(new EventBusMessage(topic, name, payload));

    internal static void ResetForTests() => instance = null;
}
