/*
 * Feeds an achievement from mining messages on the event bus. A locked one subscribes in its
 * constructor, OnEvent passes matching amounts to AddProgress, and reaching the finish value ends
 * the subscription through OnUnlocked.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Records;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>Counts the mined items named by the achievement's "value"; it stops listening once unlocked.</summary>
public sealed class ResourceMiningAchievement : Achievement, IEventBusListener
{
    public const string Type = "resource_mining";

    public ResourceMiningAchievement(AchievementDefinition definition, AchievementsController owner, int currentValue, bool unlocked)
        : base(definition, owner, currentValue, unlocked)
    {
        if (!IsUnlocked) EventBus.Instance.Subscribe(Topic.OnResourceMining, this);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message is ResourceMiningMessage mining && mining.Item.Names.Contains(Definition.Value)) AddProgress(mining.Amount);
    }

    public void StopListening() => EventBus.Instance.Unsubscribe(Topic.OnResourceMining, this);

    /// <summary>
    /// AddProgress calls this from within OnEvent, so the subscription ends while a message is
    /// being handled.
    /// </summary>
    protected override void OnUnlocked() => StopListening();
}
