/*
 * Keeps a model's listeners and calls them synchronously from Notify, which also drops null and
 * destroyed entries as it meets them.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>The listener list a model owns; listeners hear events last-added first.</summary>
public class ModelViewEventSource : IModelViewEventSource
{
    private readonly List<IModelViewEventListener?> listeners = new();

    /// <summary>
    /// Includes destroyed listeners until a Notify removes them.
    /// </summary>
    public int ListenerCount => listeners.Count;

    public virtual void AddListener(IModelViewEventListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public virtual void RemoveListener(IModelViewEventListener listener) => listeners.Remove(listener);

    /// <summary>Tells every listener; a missing sender means this source.</summary>
    public virtual void Notify(string name, object? payload, IModelViewEventSource? sender = null)
    {
        var source = sender ?? this;
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            // A callback may have removed listeners: if the last of three empties the list,
            // indexes 1 and 0 are skipped here.
            if (i >= listeners.Count) continue;
            var listener = listeners[i];
            if (listener is null || ListenerLiveness.IsDestroyed(listener))
            {
                listeners.RemoveAt(i);
                continue;
            }
            listener.OnModelViewEvent(source, name, payload);
        }
    }
}
