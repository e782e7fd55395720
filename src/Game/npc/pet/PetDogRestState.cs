/*
 * Puts the dog to sleep and refills its energy a little with each Update. While it lasts, a flag
 * on the blackboard marks the rest; Enter sets it and Exit removes it.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Sleeps, gaining 10 energy a second, until it is rested and no longer hungry.</summary>
public sealed class PetDogRestState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const string SleepTrigger = "Sleep";
    public const float EnergyPerSecond = 10f;

    public override void Enter()
    {
        SharedData.GetBlackboard().Set(NpcPetDogBehaviorLogicComponent.REST_NOW_BLACKBOARD_KEY, true);
        SharedData.Navigation?.Stop(true);
        SharedData.SetAnimationTrigger(SleepTrigger);
        Log.Info("Pet dog: sleeps");
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        SharedData.AddToStat(NpcStatNames.Energy, EnergyPerSecond * deltaTime);
        // Both limits are strict, so energy of exactly 60 sleeps on. From 30, at 10 a second, it
        // takes just over 3 s, but hunger of 50 or more still holds the dog here.
        return SharedData.Hunger < 50f && SharedData.Energy > 60f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.GetBlackboard().Remove(NpcPetDogBehaviorLogicComponent.REST_NOW_BLACKBOARD_KEY);
        SharedData.ResetAnimationTrigger(SleepTrigger);
        Log.Info("Pet dog: wakes");
    }
}
