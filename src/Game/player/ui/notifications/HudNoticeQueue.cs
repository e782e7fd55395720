using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Ui.Notifications;

/// <summary>
/// Notices about the game's own state (a save that did not read) that may come before the HUD's notification strip
/// is up: they wait here until the strip shows, so the player sees them instead of their going to no one.
/// </summary>
public static class HudNoticeQueue
{
    /// <summary>Enough for every save module's notice at one start; past it the oldest waiting one gives way.</summary>
    public const int Capacity = 8;

    private static readonly Queue<(string Name, HudNotificationData Data)> Waiting = new();
    private static bool stripShown;

    /// <summary>Shows the text in the HUD's strip now, or as soon as the strip shows.</summary>
    public static void Tell(string name, string text)
    {
        var data = HudNotificationData.FromText(text);
        if (stripShown)
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, name, data);
            return;
        }
        if (Waiting.Count == Capacity) Waiting.Dequeue();
        Waiting.Enqueue((name, data));
    }

    /// <summary>The strip is listening: what waited is shown, and later notices go straight to it.</summary>
    public static void OnStripShown()
    {
        stripShown = true;
        if (Waiting.Count == 0) return;
        // The strip shows one message at a time, so what waited goes out as one.
        var (name, _) = Waiting.Peek();
        var texts = new List<string>(Waiting.Count);
        while (Waiting.TryDequeue(out var notice)) texts.Add(notice.Data.Text);
        Log.Info($"HUD notices shown after the strip came up: {string.Join(" | ", texts)}");
        EventBus.Instance.Publish(Topic.NotificationEvents, name, HudNotificationData.FromText(string.Join("  ", texts)));
    }

    public static void OnStripHidden() => stripShown = false;

    internal static void ResetForTests()
    {
        Waiting.Clear();
        stripShown = false;
    }
}
