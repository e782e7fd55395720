using Coastborne.Engine.Animation;
using Coastborne.Engine.Audio;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Npc.Core;

/// <summary>Drives the NPC's animator and voice, and on attach replays what the logic recorded while there was no view.</summary>
public sealed class NpcViewComponent : EntityViewComponent
{
    public const string SpeedParameter = "Speed";
    /// <summary>Sent by the ragdoll with true when the NPC drops and false when it stands again.</summary>
    public const string STUNNED_CHANGED_STATE = "npc_stunned_changed_state";
    public const string StunnedParameter = "Stunned";

    public Animator? Animator { get; set; }

    public AudioSource? AudioSource { get; set; }

    public override void OnAttach()
    {
        if (Animator is null || GetLogicComponent<NpcLogicComponent>()?.AnimationsData is not { } record) return;
        foreach (var (key, value) in record)
        {
            if (key.Contains(NpcDataComponent.TriggerSuffix, StringComparison.Ordinal))
                Animator.SetTrigger(key.Replace(NpcDataComponent.TriggerSuffix, string.Empty, StringComparison.Ordinal));
            else if (key.Contains(NpcDataComponent.BoolSuffix, StringComparison.Ordinal))
                Animator.SetBool(key.Replace(NpcDataComponent.BoolSuffix, string.Empty, StringComparison.Ordinal), value);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        switch (name)
        {
            case NpcBehaviorEvents.SetAnimationTrigger when payload is string trigger:
                Animator?.SetTrigger(trigger);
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
                if (AudioSource != null) SoundManager.Instance?.PlayOnSource(sound, AudioSource, false);
                break;
        }
    }

    public void SetSpeed(float speed) => Animator?.SetFloat(SpeedParameter, speed);

    public void SetFloat(string name, float value) => Animator?.SetFloat(name, value);

    public void SetInteger(string name, int value) => Animator?.SetInteger(name, value);

    public void SetBool(string name, bool value) => Animator?.SetBool(name, value);
}
