/*
 * Carries a notification's text, kind and number to UI listeners. The base constructor receives
 * the fixed event type and the name, and the properties here have no setters.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>A notification for the HUD, always of type <see cref="UiEventType.ShowNotification"/>.</summary>
public sealed class GameNotificationEvent : UiEvent
{
    public GameNotificationEvent(string name, string text, GameNotificationType notificationType, float parameter)
        : base(UiEventType.ShowNotification, name)
    {
        Text = text;
        NotificationType = notificationType;
        Parameter = parameter;
    }

    public string Text { get; }

    public GameNotificationType NotificationType { get; }

    public float Parameter { get; }
}
