/*
 * Runs an action over repeated Execute calls: the first starts it and calls OnExecute, later ones
 * call OnUpdate until it returns Success or Failure. End then records the result and calls OnStop.
 * The status and start time drive both the cooldown and the elapsed time.
 */
using Coastborne.Engine.Time;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A utility action with a cooldown counted in scaled game time from its last start.</summary>
public abstract class ActionBase<T>(string nameId, float cooldown) : IAction<T>
{
    private double startTime;

    /// <summary>Scaled seconds since start; the game clock unless a test gives another.</summary>
    public Func<double> Clock { get; set; } = static () => GameTime.Time;

    public string NameId { get; } = nameId;

    public float Cooldown { get; set; } = cooldown;

    public ActionStatus ActionStatus { get; private set; } = ActionStatus.Failure;

    public float ElapsedTime => ActionStatus == ActionStatus.Running ? (float)(Clock() - startTime) : 0f;

    /// <summary>
    /// With Cooldown 10, a run started at 100 and finished at 104 blocks until 110. A run in
    /// progress is exempt, so it may outlast its cooldown.
    /// </summary>
    public bool InCooldown => ActionStatus is not (ActionStatus.Running or ActionStatus.Idle) && Clock() - startTime < Cooldown;

    public BehaviourTreeStatus Execute(T context, float deltaTime)
    {
        if (InCooldown)
        {
            ActionStatus = ActionStatus.Failure;
            return BehaviourTreeStatus.Failure;
        }
        if (ActionStatus != ActionStatus.Running)
        {
            startTime = Clock();
            ActionStatus = ActionStatus.Running;
            OnExecute(context);
            return BehaviourTreeStatus.Running;
        }
        var result = OnUpdate(context, deltaTime);
        if (result == BehaviourTreeStatus.Failure) End(context, ActionStatus.Failure);
        else if (result == BehaviourTreeStatus.Success) End(context, ActionStatus.Success);
        return result;
    }

    public void ForceExit(T context) => End(context, ActionStatus.Failure);

    protected virtual void OnExecute(T context)
    {
    }

    /// <summary>
    /// Unless overridden, the action fails on the Execute after its start.
    /// </summary>
    protected virtual BehaviourTreeStatus OnUpdate(T context, float deltaTime) => BehaviourTreeStatus.Failure;

    protected virtual void OnStop(T context)
    {
    }

    private void End(T context, ActionStatus status)
    {
        // Only a running action can end, so OnStop runs once per start even if ForceExit is called
        // again.
        if (ActionStatus != ActionStatus.Running) return;
        ActionStatus = status;
        OnStop(context);
    }
}
