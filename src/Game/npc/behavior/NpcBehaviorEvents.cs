namespace Coastborne.Game.Npc.Behavior;

/// <summary>The entity events a behaviour sends for the NPC's animator and voice, and the one it forwards on a target change.</summary>
public static class NpcBehaviorEvents
{
    public const string SetAnimationTrigger = "set_animation_trigger";
    public const string ResetAnimationTrigger = "reset_animation_trigger";
    public const string SetAnimatorBool = "set_animator_bool";
    public const string PlaySound = "play_sound";
    public const string TargetChanged = "target_changed";
}
