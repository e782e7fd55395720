/*
 * Plays two sounds attached to the citizen when a state-change event reports Ragdolled: a random
 * crash, then a random cry of pain. OnAttach looks up the appearance component and the level's
 * sound pool once, and OnEvent works from those two fields. With no pool, or no owner to attach
 * the sounds to, the event is ignored.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.People;

/// <summary>A knocked-down citizen's crash and cry of pain.</summary>
public sealed class SimpleHumanoidSoundViewComponent : EntityViewComponent
{
    private static readonly string[] Crashes = ["car_crash_1", "car_crash_2", "car_crash_3"];
    private static readonly string[] MalePain = ["male_pain_0", "male_pain_1", "male_pain_2"];
    private static readonly string[] FemalePain = ["female_pain_0", "female_pain_1", "female_pain_2"];

    private SimpleHumanoidAppearanceLogicComponent? appearance;
    private LevelSoundSourcePool? pool;

    public override void OnAttach()
    {
        appearance = GetLogicComponent<SimpleHumanoidAppearanceLogicComponent>();
        pool = LevelManager.Instance?.SoundSourcePool;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, SimpleHumanoidRagdollLogicComponent.RAGDOLL_STATE_CHANGED_MESSAGE_NAME) || payload is not RagdollState.Ragdolled || pool is null || Owner is null) return;
        pool.PlayAttached(Owner.Transform, Crashes[GameRandom.Range(0, Crashes.Length)], 0f, 0.2f, false);
        // Without an appearance component the citizen counts as male, which selects both the male
        // clips and the 0.7 value.
        bool female = appearance?.IsFemale() ?? false;
        var pain = female ? FemalePain : MalePain;
        pool.PlayAttached(Owner.Transform, pain[GameRandom.Range(0, pain.Length)], 0f, female ? 0.5f : 0.7f, false);
    }
}
