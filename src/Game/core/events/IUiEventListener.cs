/*
 * Receives UI events, such as GameNotificationEvent, through one callback.
 */
namespace Coastborne.Game.Core.Events;

public interface IUiEventListener
{
    void OnUiEvent(UiEvent uiEvent);
}
