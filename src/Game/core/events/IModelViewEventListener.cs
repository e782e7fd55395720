/*
 * Receives a model's changes; source is the sender given to Notify, if any.
 */
namespace Coastborne.Game.Core.Events;

public interface IModelViewEventListener
{
    void OnModelViewEvent(IModelViewEventSource source, string name, object? payload);
}
