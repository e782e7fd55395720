/*
 * Runs a citizen by a behaviour tree that OnRestore builds once and Update ticks. The tree tries
 * the stunned branch first, then a walk, then idling. A knockdown event does not change the branch
 * itself; it asks the tree for a reset, so that the stun check is made again from the top. The
 * walkPath list ties the parts together: FindPathToWalk has it filled, and the blackboard offers
 * the same list under WalkPathKey.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// A citizen's life on the pavement: when knocked down, lie, get up and stand; else walk a route to a random
/// waypoint of its town, waiting at red crossings; else idle a moment and try again.
/// </summary>
public sealed class SimpleHumanoidTrafficBehaviourLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private readonly List<TrafficNavigationWaypoint> walkPath = new();
    private SimpleHumanoidTrafficBehaviourDataComponent? data;
    private bool updating;

    public SimpleHumanoidLogicComponent? Humanoid { get; private set; }

    public SimpleHumanoidRagdollLogicComponent? Ragdoll { get; private set; }

    public SimpleHumanoidNavigationAgentLogicComponent? Agent { get; private set; }

    public SimpleHumanoidTrafficBehaviourDataComponent? Data => data;

    public override void OnRestore()
    {
        Humanoid = Owner?.GetLogicComponent<SimpleHumanoidLogicComponent>();
        Ragdoll = Owner?.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>();
        Agent = Owner?.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>();
        data = Owner?.GetDataComponent<SimpleHumanoidTrafficBehaviourDataComponent>();
        // The tree lives in the data component, so a root with children has been built already.
        // Returning here keeps a repeated restore from adding a second set of branches and a
        // second update registration.
        if (data is null || data.BehaviourTree.Root.ChildCount > 0) return;
        BuildTree(data.BehaviourTree);
        // The list is put on the blackboard only here, so each new route has to go into this same
        // list and not into a new one.
        data.BlackBoard.Set(SimpleHumanoidTrafficBehaviourDataComponent.WalkPathKey, (IReadOnlyList<TrafficNavigationWaypoint>)walkPath);
        updating = true;
        Owner?.AddUpdatable(this);
    }

    public override void OnDestroy()
    {
        // Only a component that OnRestore registered is removed; clearing the flag makes a second
        // call harmless.
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, SimpleHumanoidRagdollLogicComponent.RAGDOLL_STATE_CHANGED_MESSAGE_NAME) && payload is RagdollState.Ragdolled) data?.BehaviourTree.RequestReset();
    }

    public void Update(float deltaTime) => data?.BehaviourTree.Tick(deltaTime);

    private void BuildTree(BehaviourTree tree)
    {
        var recover = new PedestrianRecoverState();
        var standUp = new PedestrianStandUpState();
        var walk = new PedestrianWalkState();
        var idle = new PedestrianIdleState();
        recover.Initialize(this);
        standUp.Initialize(this);
        walk.Initialize(this);
        idle.Initialize(this);
        // The order of the children is their priority. Moving the walk above the stunned branch
        // would let a citizen on the ground look for a route before its stun is checked, and
        // idling has to stay last as the fallback.
        tree.AddChild(new SelectorNode("_root",
            new SequenceNode("_stunned",
                new ConditionNode("_isStunned", () => Ragdoll?.IsStunned() ?? false),
                new ActionStateNode<SimpleHumanoidTrafficBehaviourLogicComponent>("_wait", recover),
                new ActionStateNode<SimpleHumanoidTrafficBehaviourLogicComponent>("_standUp", standUp)),
            new SequenceNode("_walkAround",
                new ActionNode("_findPathToWalk", FindPathToWalk),
                new ActionStateNode<SimpleHumanoidTrafficBehaviourLogicComponent>("_moveAlongPath", walk)),
            new ActionStateNode<SimpleHumanoidTrafficBehaviourLogicComponent>("_wait", idle)));
    }

    private BehaviourTreeStatus FindPathToWalk(float deltaTime)
    {
        Humanoid?.GetWalkPath(walkPath);
        // An empty list fails the sequence before the walk state is reached, and the selector
        // falls through to idling.
        return walkPath.Count > 0 ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Failure;
    }
}
