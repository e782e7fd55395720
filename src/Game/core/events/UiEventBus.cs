namespace Coastborne.Game.Core.Events;

/// <summary>
/// The hub for UI events. Unlike the <see cref="EventBus"/> the first subscriber hears an event first, and
/// a listener subscribed during a publish is called in that same publish.
/// </summary>
public sealed class UiEventBus
{
    private static UiEventBus? instance;

    private readonly Dictionary<UiEventType, List<IUiEventListener?>> listeners = new();

    internal UiEventBus()
    {
    }

    public static UiEventBus Instance => instance ??= new UiEventBus();

    public void Subscribe(UiEventType type, IUiEventListener listener)
    {
        if (!listeners.TryGetValue(type, out var list))
        {
            list = new List<IUiEventListener?>();
            listeners.Add(type, list);
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i], listener)) return;
        }
        list.Add(listener);
    }

    public void Unsubscribe(UiEventType type, IUiEventListener listener)
    {
        if (!listeners.TryGetValue(type, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i], listener)) list[i] = null;
        }
    }

    public void Publish(UiEventType type, UiEvent uiEvent)
    {
        if (!listeners.TryGetValue(type, out var list)) return;
        // Destroyed views are stripped with the blanks: calling into a view whose objects are gone would fail.
        list.RemoveAll(static listener => listener is null || ListenerLiveness.IsDestroyed(listener));
        for (int i = 0; i < list.Count; i++)
        {
            list[i]?.OnUiEvent(uiEvent);
        }
    }

    internal static void ResetForTests() => instance = null;
}
