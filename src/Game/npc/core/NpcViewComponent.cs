/*
 * Passes entity events on to the animator and plays the NPC's sounds. The NPC logic records
 * trigger and bool requests under suffixed names, and OnAttach turns those back into animator
 * calls, so a new view catches up with the current pose. After that OnEvent handles requests as
 * they arrive. Sounds from events and from triggers both go through PlayVoice, which keeps one
 * source until the view is destroyed.
 */
using Coastborne.Engine.Animation;
using Coastborne.Engine.Audio;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Npc.Core;

/// <summary>
/// Drives the NPC's animator and voice, and on attach replays what the logic recorded while there was no view. The
/// voice is a 3D source made on the first sound, heard to <see cref="VoiceRange"/> metres.
/// </summary>
public sealed class NpcViewComponent : EntityViewComponent
{
    public const string SpeedParameter = "Speed";
    /// <summary>Sent by the ragdoll with true when the NPC drops and false when it stands again.</summary>
    public const string STUNNED_CHANGED_STATE = "npc_stunned_changed_state";
    public const string StunnedParameter = "Stunned";

    public Animator? Animator { get; set; }

    public const float VoiceRange = 35f;

    /// <summary>
    /// PlayVoice creates it when it is null; a source assigned from outside is used instead, and
    /// OnDestroy disposes it as well.
    /// </summary>
    public AudioSource? AudioSource { get; set; }

    /// <summary>Sounds the NPC makes as an animation starts (the dog's bark with "Barking"), by trigger name.</summary>
    public Dictionary<string, string> TriggerVoices { get; } = new(StringComparer.Ordinal);

    public override void OnAttach()
    {
        // The replay calls the animator directly rather than OnEvent, so old triggers do not sound
        // their voices again.
        if (Animator is null || GetLogicComponent<NpcLogicComponent>()?.AnimationsData is not { } record) return;
        foreach (var (key, value) in record)
        {
            // The suffix tells the kind and is cut off: "Barking_trigger" sets the trigger
            // "Barking". The stored value is not read for triggers, since a reset removes the
            // entry instead of storing false.
            if (key.Contains(NpcDataComponent.TriggerSuffix, StringComparison.Ordinal))
                Animator.SetTrigger(key.Replace(NpcDataComponent.TriggerSuffix, string.Empty, StringComparison.Ordinal));
            else if (key.Contains(NpcDataComponent.BoolSuffix, StringComparison.Ordinal))
                Animator.SetBool(key.Replace(NpcDataComponent.BoolSuffix, string.Empty, StringComparison.Ordinal), value);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        // Each case also checks the payload's type, so a known event with another kind of payload
        // is ignored.
        switch (name)
        {
            case NpcBehaviorEvents.SetAnimationTrigger when payload is string trigger:
                Animator?.SetTrigger(trigger);
                if (TriggerVoices.TryGetValue(trigger, out string? voice)) PlayVoice(voice);
                break;
            case NpcBehaviorEvents.ResetAnimationTrigger when payload is string trigger:
                if (Animator is { SceneObject.ActiveInHierarchy: true }) Animator.ResetTrigger(trigger);
                break;
            case NpcBehaviorEvents.SetAnimatorBool when payload is AnimatorBoolPayload parameter:
                Animator?.SetBool(parameter.Name, parameter.Value);
                break;
            case STUNNED_CHANGED_STATE when payload is bool stunned:
                Animator?.SetBool(StunnedParameter, stunned);
                break;
            case NpcBehaviorEvents.PlaySound when payload is string sound:
                PlayVoice(sound);
                break;
        }
    }

    public void PlayVoice(string sound)
    {
        // Checked before the source is made, so a sound that cannot be played does not create one.
        if (SoundManager.Instance is not { } sounds || !sounds.EnsureClipLoaded(sound)) return;
        AudioSource ??= CreateVoice();
        // The position is set at each play, as the source is created apart from the scene object.
        AudioSource.Position = Transform.Position;
        sounds.PlayOnSource(sound, AudioSource, false);
    }

    protected override void OnDestroy()
    {
        AudioSource?.Dispose();
        // Cleared so that the disposed source cannot be used again.
        AudioSource = null;
    }

    private static AudioSource CreateVoice()
    {
        var source = AudioSystem.Instance.CreateSource();
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = VoiceRange;
        return source;
    }

    /// <summary>
    /// Unlike the animation events, values set through this and the setters below are not recorded,
    /// so OnAttach does not replay them.
    /// </summary>
    public void SetSpeed(float speed) => Animator?.SetFloat(SpeedParameter, speed);

    public void SetFloat(string name, float value) => Animator?.SetFloat(name, value);

    public void SetInteger(string name, int value) => Animator?.SetInteger(name, value);

    public void SetBool(string name, bool value) => Animator?.SetBool(name, value);
}
