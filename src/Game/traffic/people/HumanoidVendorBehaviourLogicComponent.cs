/*
 * Drives a shop vendor with a behaviour tree that has a work branch and a rest branch. OnRestore
 * gathers the vendor and navigation components into the shared data component, builds the tree and
 * registers for updates, and Update then ticks it. Each branch first has StorePath put a path on
 * the blackboard, then runs a walk state, then the state for the end of the walk. A change of
 * hours arrives as an event and only requests a reset, so the hours are checked again from the
 * root.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// A vendor's day: in the shop's hours walk to the work point and work there; out of them walk to the rest corner
/// and rest. The host's change of hours starts the tree over.
/// </summary>
public sealed class HumanoidVendorBehaviourLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private HumanoidVendorBehaviourDataComponent? data;
    private bool updating;

    public HumanoidVendorBehaviourDataComponent? Data => data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<HumanoidVendorBehaviourDataComponent>();
        // A root that already has children means the tree was built before; returning here keeps a
        // second restore from adding the branches and the updatable twice.
        if (data is null || data.BehaviourTree.Root.ChildCount > 0) return;
        data.VendorLogicComponent = Owner?.GetLogicComponent<HumanoidVendorLogicComponent>();
        data.NavigationAgentLogicComponent = Owner?.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>();
        BuildTree(data.BehaviourTree);
        updating = true;
        Owner?.AddUpdatable(this);
    }

    public override void OnDestroy()
    {
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HumanoidVendorLogicComponent.WORK_STATE_CHANGED)) data?.BehaviourTree.RequestReset();
    }

    public void Update(float deltaTime) => data?.BehaviourTree.Tick(deltaTime);

    /// <summary>
    /// The selector tries work first and falls through to rest when the hours check, or any later
    /// step of the work branch, fails. A vendor without a host counts as out of hours, but its rest
    /// path is empty too, so neither branch gets as far as walking.
    /// </summary>
    private void BuildTree(BehaviourTree tree)
    {
        var toWork = new VendorWalkState(Stations.Vendors.IVendorHost.FromRestToWork);
        var toRest = new VendorWalkState(Stations.Vendors.IVendorHost.FromWorkToRest);
        var work = new VendorWorkState();
        var rest = new VendorRestState();
        toWork.Initialize(data!);
        toRest.Initialize(data!);
        work.Initialize(data!);
        rest.Initialize(data!);
        tree.AddChild(new SelectorNode("_root",
            new SequenceNode("_work",
                new ConditionNode("_isWorkTimeNow", () => data!.VendorLogicComponent?.IsWorkTimeNow() ?? false),
                new SequenceNode("_moveToWorkPoint",
                    new ActionNode("_findPathToWorkPoint", _ => StorePath(data!.VendorLogicComponent?.GetPathToWork())),
                    new ActionStateNode<HumanoidVendorBehaviourDataComponent>("_moveToWorkPoint", toWork)),
                new SequenceNode("_mainWork",
                    new ActionStateNode<HumanoidVendorBehaviourDataComponent>("_doWork", work))),
            new SequenceNode("_rest",
                new SequenceNode("_moveToRestPoint",
                    new ActionNode("_findPathToDoor", _ => StorePath(data!.VendorLogicComponent?.GetPathToRest())),
                    new ActionStateNode<HumanoidVendorBehaviourDataComponent>("_moveToRestPoint", toRest)),
                new ActionStateNode<HumanoidVendorBehaviourDataComponent>("_rest", rest))));
    }

    /// <summary>
    /// Failing on an empty path stops the sequence before its walk state starts. The vendor refills
    /// one list for both directions, so a stored path holds only until the next one is asked for. A
    /// vendor already at the end still gets one point, which succeeds.
    /// </summary>
    private BehaviourTreeStatus StorePath(IReadOnlyList<Transform>? path)
    {
        if (path is not { Count: > 0 }) return BehaviourTreeStatus.Failure;
        data!.BlackBoard.Set(HumanoidVendorBehaviourDataComponent.WalkPathKey, path);
        return BehaviourTreeStatus.Success;
    }
}
