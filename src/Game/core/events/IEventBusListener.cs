/*
 * Receives EventBus messages synchronously; an exception thrown here reaches the publisher.
 */
namespace Coastborne.Game.Core.Events;

public interface IEventBusListener
{
    void OnEvent(EventBusMessage message);
}
