/*
 * Builds the patrol subtree that drones use when neither death nor battle applies. OnRestore finds
 * the parent behaviour and initializes the idle and flight states with it; GetRootNode then wraps
 * both in a utility selector that compares their scores. Idle is scored from the Bored stat and
 * flight from the patrol count on the blackboard, so changes to those two values move the drone
 * between pausing and flying.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Ai.Utility;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Drones;

/// <summary>A drone's patrol, the same for scouts and warriors: fly to a random point of home and scan, pausing only when not bored at all.</summary>
public sealed class NpcAirDroneLiveBehaviorPartLogicComponent : EntityLogicComponent, INpcLiveBehaviorPart<NpcAirDroneBehaviorLogicComponent>
{
    /// <summary>
    /// Both states are made once and reused by GetRootNode, so they must be initialized before a
    /// tree built around them runs.
    /// </summary>
    private readonly DroneIdleState idle = new();
    private readonly DroneFlyToRandomPointState fly = new();

    public NpcAirDroneBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAirDroneBehaviorLogicComponent>();
        if (ParentBehavior is null) return;
        idle.Initialize(ParentBehavior);
        fly.Initialize(ParentBehavior);
    }

    /// <summary>
    /// Call only after OnRestore has found the parent, because ParentBehavior is taken as not null.
    /// </summary>
    public IBehaviourTreeNode GetRootNode()
    {
        var drone = ParentBehavior!;
        var idleConsideration = new CompositeConsideration<NpcAirDroneBehaviorLogicComponent>("_idleConsideration");
        // The static lambdas capture nothing and read the drone handed to them, so the score
        // follows the current stat and not its value when the tree was built.
        idleConsideration.AddConsideration(new BasicConsideration<NpcAirDroneBehaviorLogicComponent>("_boring", static d => d.Stat(NpcStatNames.Bored), new PowerEvaluator(0f, 1f, 1f, 0f, 2f)));
        var wanderConsideration = new CompositeConsideration<NpcAirDroneBehaviorLogicComponent>("_wanderConsideration");
        // A drone with no patrol count on its blackboard yet counts as 0 flights.
        wanderConsideration.AddConsideration(new BasicConsideration<NpcAirDroneBehaviorLogicComponent>("_walkCount",
            static d => d.GetBlackboard().Get(NpcAirDroneBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0), new PowerEvaluator(0f, 1f, 5f, 0f, 2f)));
        var life = new UtilityBehaviourSelectorNode<NpcAirDroneBehaviorLogicComponent>("_liveConsideration", drone, new MaxUtilitySelector(),
            new UtilityTreePart<NpcAirDroneBehaviorLogicComponent>(new ActionStateNode<NpcAirDroneBehaviorLogicComponent>("_idleState", idle), idleConsideration),
            new UtilityTreePart<NpcAirDroneBehaviorLogicComponent>(new ActionStateNode<NpcAirDroneBehaviorLogicComponent>("_randomWalk", fly), wanderConsideration));
        return new SelectorNode("_liveNode", life);
    }

    /// <summary>
    /// Nothing to do here: the parent's NotifyParts resets the tree after this call, which is
    /// enough to start patrol afresh.
    /// </summary>
    public void ReactOnExternalStimul(string name, object? data)
    {
    }
}
