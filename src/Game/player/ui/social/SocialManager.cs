using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>
/// Holds the local achievements and ratings on its own object. They are stored whenever the game saves at once
/// (quit, sleep, death, the exit dialog), since their progress is kept in the preferences and not in the world.
/// </summary>
public sealed class SocialManager : Component, IEventBusListener
{
    public const string ObjectName = "SocialManager";

    public AchievementsController? Achievements { get; private set; }

    public RatingsController? Ratings { get; private set; }

    public void Setup()
    {
        Ratings = SceneObject.AddComponent<RatingsController>();
        Ratings.Init();
        Achievements = SceneObject.AddComponent<AchievementsController>();
        Achievements.Init();
        EventBus.Instance.Subscribe(Topic.SaveGame, this);
        // The desktop has no platform social service to sign in to; scores and progress stay local.
        Log.Info($"Social: {Achievements.Achievements.Count} achievements, {Ratings.Ratings.Count} ratings kept locally");
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.SaveGame && message.Name == MessageNames.SaveGame.SaveGameSync) Save();
    }

    public void Save()
    {
        Achievements?.Save();
        Ratings?.Save();
    }

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.SaveGame, this);
}
