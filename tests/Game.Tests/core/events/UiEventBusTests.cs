/*
 * Checks the order in which UiEventBus reaches its subscribers, how changes made inside a callback
 * affect the publish under way, and the type and name a notification carries. xUnit builds a new
 * instance for each test, so the bus and the call list start empty. A recorder writes its name
 * first and runs OnCall second.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.Core.Events;

public class UiEventBusTests
{
    private readonly UiEventBus bus = new();
    private readonly List<string> calls = new();

    [Fact]
    public void TheFirstSubscriberHearsFirstAndNewcomersHearTheSameEvent()
    {
        var late = new Recorder("late", calls);
        // A subscribes late while the event is being delivered, and that same Publish still
        // reaches late, after B.
        var a = new Recorder("A", calls) { OnCall = _ => bus.Subscribe(UiEventType.CrosshairEvents, late) };
        bus.Subscribe(UiEventType.CrosshairEvents, a);
        bus.Subscribe(UiEventType.CrosshairEvents, new Recorder("B", calls));
        bus.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.CrosshairEvents.ShowHitIndicator));
        Assert.Equal(new[] { "A", "B", "late" }, calls);
    }

    [Fact]
    public void AnUnsubscribedListenerIsSkipped()
    {
        var a = new Recorder("A", calls);
        var b = new Recorder("B", calls);
        // A hears first and removes B before B's turn, so B must not be called.
        a.OnCall = _ => bus.Unsubscribe(UiEventType.ShowTooltip, b);
        bus.Subscribe(UiEventType.ShowTooltip, a);
        bus.Subscribe(UiEventType.ShowTooltip, b);
        bus.Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEventNames.ShowTooltip.HideItemHolderTooltip));
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void NotificationsAreShowNotificationEvents()
    {
        var notification = new GameNotificationEvent(UiEventNames.ShowNotification.WellIsDry, "dry", GameNotificationType.Global, 2f);
        Assert.Equal(UiEventType.ShowNotification, notification.Type);
        Assert.Equal("well_is_dry", notification.Name);
    }

    private sealed class Recorder(string name, List<string> calls) : IUiEventListener
    {
        public Action<Recorder>? OnCall { get; set; }

        public void OnUiEvent(UiEvent uiEvent)
        {
            calls.Add(name);
            OnCall?.Invoke(this);
        }
    }
}
