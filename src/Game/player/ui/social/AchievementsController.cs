/*
 * Builds the resource mining achievements from the game data, joined with the progress stored in
 * the preferences, and writes that progress back. Init reads and builds; after that the
 * achievements count by themselves from the event bus, and their progress stays in memory until
 * Save.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>Local achievement progress from "SocialData.json", kept enciphered in the preferences.</summary>
public sealed class AchievementsController : Component
{
    public const string LOCAL_SAVE_ACHIEVEMENTS = "LOCAL_SAVE_ACHIEVEMENTS";
    public const string CurrentValueKey = "current_value";
    public const string IsUnlockedKey = "is_unlocked";

    public Dictionary<string, Achievement> Achievements { get; } = new(StringComparer.Ordinal);

    private Preferences? preferences;

    /// <summary>The game's stored preferences unless another store is given.</summary>
    public Preferences Preferences
    {
        get => preferences ??= Preferences.Instance;
        set => preferences = value;
    }

    /// <summary>
    /// Each achievement still locked subscribes to the event bus as it is built, so a repeated call
    /// would leave the replaced ones listening too. Another Preferences store has to be set before
    /// this.
    /// </summary>
    public void Init()
    {
        var stored = SocialPrefs.Read(Preferences, LOCAL_SAVE_ACHIEVEMENTS);
        foreach (var (id, definition) in GameDataModel.Achievements)
        {
            if (definition.Type != ResourceMiningAchievement.Type) continue;
            var member = stored.Find(id);
            // A missing or malformed entry starts at 0 and locked, so an achievement new to the
            // game data needs no stored value.
            int value = member is { IsObject: true } ? member.GetInt(CurrentValueKey, 0) : 0;
            bool unlocked = member is { IsObject: true } && member.GetBool(IsUnlockedKey, false);
            Achievements[id] = new ResourceMiningAchievement(definition, this, value, unlocked);
        }
    }

    /// <summary>
    /// The stored document is replaced as a whole by one object per achievement, keyed by id.
    /// </summary>
    public void Save()
    {
        var document = JsonNode.NewObject();
        foreach (var (id, achievement) in Achievements)
        {
            var member = JsonNode.NewObject();
            member.Add(CurrentValueKey, achievement.CurrentValue);
            member.Add(IsUnlockedKey, achievement.IsUnlocked);
            document.Add(id, member);
        }
        SocialPrefs.Write(Preferences, LOCAL_SAVE_ACHIEVEMENTS, document);
    }

    /// <summary>Called after every change of progress; publishing to a platform is not part of the game.</summary>
    public void OnAchievementProgress(Achievement achievement)
    {
    }

    protected override void OnDestroy()
    {
        // The bus would otherwise go on delivering mining messages to achievements whose
        // controller is gone.
        foreach (var achievement in Achievements.Values)
            if (achievement is ResourceMiningAchievement mining) mining.StopListening();
    }
}
