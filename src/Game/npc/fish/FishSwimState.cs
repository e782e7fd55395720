/*
 * Moves a fish by interpolating its position along straight legs towards the targets its agent
 * picks. Enter draws the number of legs and StartLeg finds a target far enough away, which
 * BeginLeg turns into start, end, duration and stopping point. ManualUpdate then advances the leg,
 * and when one ends it either starts the next or goes to FishLeapState.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Fish;

/// <summary>Glides in straight legs from point to point of the habitat; after two or three it leaps.</summary>
public sealed class FishSwimState : FishMovingState
{
    public const int MaxNearTargets = 10;

    private Vector3 legStart;
    private Vector3 legEnd;
    private float progress;
    private float elapsed;
    private float duration;
    private int legsLeft;
    private float stopFraction;

    public float Progress => progress;

    public int LegsLeft => legsLeft;

    public float LegDuration => duration;

    public override void Enter()
    {
        legsLeft = GameRandom.Range(2, 4);
        StartLeg();
    }

    public override void ManualUpdate(float delta)
    {
        var agent = StateParams;
        // Tested before moving, so the frame that ends a leg only chooses what comes next and
        // leaves the fish where it is.
        if (progress >= stopFraction)
        {
            legsLeft--;
            if (legsLeft <= 0)
            {
                GoTo<FishLeapState>();
                return;
            }
            agent.Stop(true);
            agent.PickNewTarget();
            StartLeg();
            return;
        }
        elapsed += delta;
        progress = elapsed / duration;
        agent.Transform.Position = legStart + (legEnd - legStart) * Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>
    /// Takes up a target already set on the agent, starting from the fish's present position. One
    /// within the stopping distance leaves the current leg running, though the leg count is drawn
    /// anew either way.
    /// </summary>
    public override void SetCustomData(object data)
    {
        legsLeft = GameRandom.Range(2, 4);
        var agent = StateParams;
        if (Vector3.Distance(agent.Transform.Position, agent.GetTargetPosition()) <= agent.GetStoppingDistance()) return;
        BeginLeg(Vector3.Distance(agent.Transform.Position, agent.GetTargetPosition()));
    }

    public override void Exit() => StateParams.Stop(true);

    /// <summary>A leg to the agent's target; a target within the stopping distance draws another, at most ten times.</summary>
    private void StartLeg()
    {
        var agent = StateParams;
        for (int i = 0; i < MaxNearTargets; i++)
        {
            float d = Vector3.Distance(agent.Transform.Position, agent.GetTargetPosition());
            if (d > agent.GetStoppingDistance())
            {
                BeginLeg(d);
                return;
            }
            agent.PickNewTarget();
        }
        // Nowhere farther to go: the leg ends where it starts.
        legStart = legEnd = agent.Transform.Position;
        progress = elapsed = 0f;
        duration = 1f;
        // Zero progress already meets this, so the next update counts the leg as done and a fish
        // with nowhere to go still comes to its leap.
        stopFraction = 0f;
        agent.SetMoveState(NpcNavigationMoveState.TargetReached);
    }

    private void BeginLeg(float d)
    {
        var agent = StateParams;
        legStart = agent.Transform.Position;
        legEnd = agent.GetTargetPosition();
        agent.Face(legEnd - legStart);
        // Callers ensure d exceeds the stopping distance, which keeps d from being zero. With d =
        // 5, stopping distance 1 and speed 2, the fraction is 0.8 and the duration 2.5 s, so the
        // leg ends after about 2 s, 1 m short.
        stopFraction = 1f - agent.GetStoppingDistance() / d;
        progress = elapsed = 0f;
        // The floor of 0.01 avoids dividing by zero for a fish without speed.
        duration = d / MathF.Max(agent.GetSpeed(), 0.01f);
        agent.SetMoveState(NpcNavigationMoveState.InWay);
    }
}
