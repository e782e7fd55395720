/*
 * Keeps one score per rating in the game data, starting from the stored value. Init loads the
 * scores and subscribes; OnEvent adds to them in memory, and they reach the preferences only
 * through Save.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>Local leaderboard scores; <see cref="RatingUpdateMessage"/>s add to them. Unknown ids are ignored.</summary>
public sealed class RatingsController : Component, IEventBusListener
{
    public const string LOCAL_SAVE_RATINGS = "LOCAL_SAVE_RATINGS";

    public Dictionary<string, PlayerRating> Ratings { get; } = new(StringComparer.Ordinal);

    private Preferences? preferences;

    /// <summary>The game's stored preferences unless another store is given.</summary>
    public Preferences Preferences
    {
        get => preferences ??= Preferences.Instance;
        set => preferences = value;
    }

    public void Init()
    {
        var stored = SocialPrefs.Read(Preferences, LOCAL_SAVE_RATINGS);
        // The definitions decide which ratings exist; one without a stored score starts at 0.
        foreach (var (id, definition) in GameDataModel.Ratings)
            Ratings[id] = new PlayerRating(definition, stored.GetInt(id, 0));
        EventBus.Instance.Subscribe(Topic.RatingUpdate, this);
    }

    public void OnEvent(EventBusMessage message)
    {
        // Value is added to the score and does not replace it: 40 with an update of 5 becomes 45.
        if (message is RatingUpdateMessage update && Ratings.TryGetValue(update.RatingName, out var rating)) rating.Score += update.Value;
    }

    public void Save()
    {
        var document = JsonNode.NewObject();
        // A flat object from id to score, the same shape that Init reads with GetInt.
        foreach (var (id, rating) in Ratings) document.Add(id, rating.Score);
        SocialPrefs.Write(Preferences, LOCAL_SAVE_RATINGS, document);
    }

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.RatingUpdate, this);
}
