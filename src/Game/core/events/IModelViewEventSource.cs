namespace Coastborne.Game.Core.Events;

/// <summary>A model that tells its views of changes by an event name and a payload.</summary>
public interface IModelViewEventSource
{
    void AddListener(IModelViewEventListener listener);

    void RemoveListener(IModelViewEventListener listener);

    void Notify(string name, object? payload, IModelViewEventSource? sender = null);
}
