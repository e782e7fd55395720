using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Player;

// The queue and the bus are the process's own, which whole-game runs use too.
[Collection(WholeProcessCollection.Name)]
public sealed class HudNoticeQueueTests : IDisposable
{
    private readonly List<string> shown = [];

    public HudNoticeQueueTests()
    {
        EventBus.ResetForTests();
        HudNoticeQueue.ResetForTests();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, new Strip(shown));
    }

    public void Dispose()
    {
        HudNoticeQueue.ResetForTests();
        EventBus.ResetForTests();
    }

    [Fact]
    public void NoticesBeforeTheStripShows_WaitForIt_AtMostCapacity_AndLaterOnesGoStraightThrough()
    {
        for (int i = 0; i < HudNoticeQueue.Capacity + 2; i++) HudNoticeQueue.Tell("save", $"notice {i}");
        Assert.Empty(shown);

        HudNoticeQueue.OnStripShown();
        HudNoticeQueue.Tell("save", "after");

        // The strip shows one message at a time: what waited comes as one.
        Assert.Equal([string.Join("  ", Enumerable.Range(2, HudNoticeQueue.Capacity).Select(i => $"notice {i}")), "after"], shown);
    }

    private sealed class Strip(List<string> shown) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message) => shown.Add(((HudNotificationData)message.Payload!).Text);
    }
}
