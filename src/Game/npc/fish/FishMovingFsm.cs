using Coastborne.Game.Core.Fsm;

namespace Coastborne.Game.Npc.Fish;

/// <summary>The fish agent's swim and leap states; parked, it rests in the empty state.</summary>
public sealed class FishMovingFsm(NpcFishNavigationAgentLogicComponent agent) : FiniteStateMachine<NpcFishNavigationAgentLogicComponent>(agent)
{
    public override void Activate()
    {
    }

    public override void Deactivate() => GoTo<ZeroState>();

    public void Tick(float deltaTime) => State.ManualUpdate(deltaTime);

    public bool IsSwimming => State is FishSwimState;

    public FishSwimState? Swim => State as FishSwimState;
}

/// <summary>The base of the fish's moving states.</summary>
public abstract class FishMovingState : FsmBaseState<NpcFishNavigationAgentLogicComponent>
{
}
