/*
 * Checks the delivery rules of the event bus: the newest subscriber hears first, a listener has
 * one entry per topic, and listeners may change the list while a publish is running. Recorders
 * append their names to one shared list, so its order is the order of delivery. xUnit creates the
 * class anew for each test, so bus and list start empty.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.Core.Events;

public class EventBusTests
{
    private readonly EventBus bus = new();
    private readonly List<string> calls = new();

    [Fact]
    public void TheLastSubscriberHearsFirst()
    {
        bus.Subscribe(Topic.SaveGame, new Recorder("A", calls));
        bus.Subscribe(Topic.SaveGame, new Recorder("B", calls));
        bus.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        Assert.Equal(new[] { "B", "A" }, calls);
    }

    /// <summary>
    /// One call per publish gives two in all. If the second Subscribe had added an entry, each
    /// publish would call twice and the list would hold four.
    /// </summary>
    [Fact]
    public void SubscribingTwiceKeepsOneEntryAndResubscribingCallsOnce()
    {
        var a = new Recorder("A", calls);
        bus.Subscribe(Topic.ShopEvents, a);
        bus.Subscribe(Topic.ShopEvents, a);
        bus.Publish(Topic.ShopEvents, MessageNames.ShopEvents.MoneyAmountChanged, 5);
        bus.Unsubscribe(Topic.ShopEvents, a);
        bus.Subscribe(Topic.ShopEvents, a);
        bus.Publish(Topic.ShopEvents, MessageNames.ShopEvents.MoneyAmountChanged, 6);
        Assert.Equal(new[] { "A", "A" }, calls);
    }

    [Fact]
    public void AListenerThatUnsubscribesItselfIsCalledOnce()
    {
        var a = new Recorder("A", calls);
        // Being the newest, this listener is called first and removes itself in the middle of the
        // walk; the older one must still be reached in that same publish.
        var self = new Recorder("self", calls) { OnCall = r => bus.Unsubscribe(Topic.Display, r) };
        bus.Subscribe(Topic.Display, a);
        bus.Subscribe(Topic.Display, self);
        bus.Publish(Topic.Display, MessageNames.Display.ShowPanel);
        bus.Publish(Topic.Display, MessageNames.Display.ShowPanel);
        Assert.Equal(new[] { "self", "A", "A" }, calls);
    }

    [Fact]
    public void AListenerSubscribedDuringAPublishWaitsForTheNextOne()
    {
        // In the second publish "late" is the newest and comes first. The adder then subscribes it
        // again, which adds no second entry.
        var late = new Recorder("late", calls);
        var adder = new Recorder("adder", calls) { OnCall = _ => bus.Subscribe(Topic.TimeEvents, late) };
        bus.Subscribe(Topic.TimeEvents, adder);
        bus.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);
        Assert.Equal(new[] { "adder" }, calls);
        bus.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);
        Assert.Equal(new[] { "adder", "late", "adder" }, calls);
    }

    // The outer walk re-reads the shortened list, skips indexes past its end and reaches the nester
    // again at its new index.
    [Fact]
    public void ANestedPublishThatShortensTheListIsSurvived()
    {
        var a = new Recorder("A", calls);
        var b = new Recorder("B", calls);
        var nester = new Recorder("nester", calls);
        nester.OnCall = r =>
        {
            // The recorder adds its name before this runs, so the count is 1 on the first call and
            // the list is shortened. The nested publish makes it 2 and returns here, which ends
            // the recursion; the outer walk then reaches the nester at index 0 for the third call.
            if (calls.Count > 1) return;
            bus.Unsubscribe(Topic.Jobs, a);
            bus.Unsubscribe(Topic.Jobs, b);
            bus.Publish(Topic.Jobs, MessageNames.Jobs.FiremanJobSwitch);
        };
        bus.Subscribe(Topic.Jobs, a);
        bus.Subscribe(Topic.Jobs, b);
        bus.Subscribe(Topic.Jobs, nester);
        bus.Publish(Topic.Jobs, MessageNames.Jobs.FiremanJobSwitch);
        Assert.Equal(new[] { "nester", "nester", "nester" }, calls);
    }

    [Fact]
    public void TypedMessagesCarryTheirTopicAndNoName()
    {
        EventBusMessage? received = null;
        bus.Subscribe(Topic.PlayerLevelUpdate, new Recorder("A", calls) { OnMessage = m => received = m });
        // No topic is passed, as the message brings its own. Its name is empty, so a listener has
        // to tell it by its type.
        bus.Publish(new PlayerLevelUpdateMessage(4));
        var message = Assert.IsType<PlayerLevelUpdateMessage>(received);
        Assert.Equal(4, message.Level);
        Assert.Equal(string.Empty, message.Name);
    }

    [Fact]
    public void PublishingWithoutListenersAndUnsubscribingStrangersDoNothing()
    {
        bus.Unsubscribe(Topic.Camera, new Recorder("x", calls));
        bus.Publish(Topic.Camera, MessageNames.Camera.FullScreenPanelMode, true);
        Assert.Empty(calls);
    }

    [Fact]
    public void TopicsNumberFromSaveGameToGlobalMapViewEvents()
    {
        // With 31 members and 30 as the last number, counting starts at 0 without gaps. Where
        // numbers are implicit, a topic inserted before ZoneStateUpdate would move it off 18.
        Assert.Equal(31, Enum.GetValues<Topic>().Length);
        Assert.Equal(30, (int)Topic.GlobalMapViewEvents);
        Assert.Equal(18, (int)Topic.ZoneStateUpdate);
    }

    /// <summary>
    /// Records first, then hands on the message, then runs OnCall; tests that look at the list
    /// inside OnCall rely on that order. OnCall receives the recorder itself, so an initialiser can
    /// use it before its variable is assigned.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls) : IEventBusListener
    {
        public Action<Recorder>? OnCall { get; set; }

        public Action<EventBusMessage>? OnMessage { get; set; }

        public void OnEvent(EventBusMessage message)
        {
            calls.Add(name);
            OnMessage?.Invoke(message);
            OnCall?.Invoke(this);
        }
    }
}
