/*
 * Plays a stand-then-bark pause as two phases of one state. Update counts idleTime down, sets the
 * bark trigger once, and from the next call on counts barkTime instead, returning Success when
 * that runs out. Enter resets the timers and the phase flag, so the state can be entered again and
 * again.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Stands 5 to 9 s watching the player, then barks once for 2.1 s.</summary>
public sealed class PetDogIdleState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const string BarkingTrigger = "Barking";
    public const float BarkSeconds = 2.1f;

    private float idleTime;
    private float barkTime;
    private bool barking;
    /// <summary>
    /// Remembered because the dog may enter or leave water meanwhile; Exit must reset the trigger
    /// that Enter really set.
    /// </summary>
    private string trigger = "Idle";

    public override void Enter()
    {
        var dog = SharedData;
        idleTime = GameRandom.Range(5, 10);
        barkTime = BarkSeconds;
        barking = false;
        dog.Navigation?.Stop(true);
        trigger = dog.IsInWater() ? "Walk" : "Idle";
        dog.SetAnimationTrigger(trigger);
        if (dog.GetBlackboard().Get<ITarget?>(NpcPetDogBehaviorLogicComponent.PLAYER_TARGET_BLACKBOARD_KEY, null) is { } player)
            dog.Navigation?.SetLookTarget(player.GetTransform());
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        // Checked first, so the step that starts the bark takes nothing off barkTime and the bark
        // gets its full length.
        if (barking)
        {
            barkTime -= deltaTime;
            return barkTime <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
        }
        idleTime -= deltaTime;
        if (idleTime <= 0f)
        {
            SharedData.SetAnimationTrigger(BarkingTrigger);
            barking = true;
            Log.Info("Pet dog: barks");
        }
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.ResetAnimationTrigger(trigger);
        SharedData.ResetAnimationTrigger(BarkingTrigger);
        // Releases the gaze that Enter may have fixed on the player, so it does not carry over
        // into the next state.
        SharedData.Navigation?.SetLookTarget((Transform?)null);
    }
}
