/*
 * Supplies the peaceful branch of the animal's tree. OnRestore finds the animal logic on the same
 * entity and initializes three states with it; GetRootNode then wires them into a selector that
 * tries the way home first and a scored choice second. Idle is scored by the bored stat and wander
 * by the patrol count, and the states change these values as they run, which shifts the choice.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Ai.Utility;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Animals;

/// <summary>An animal's peaceful life: home first when it strayed, else idle or wander, whichever scores higher.</summary>
public sealed class NpcAnimalLiveBehaviorPartLogicComponent : EntityLogicComponent, INpcLiveBehaviorPart<NpcAnimalBehaviorLogicComponent>
{
    /// <summary>
    /// One instance of each state serves for the part's whole life, so fields such as timers carry
    /// over from one run to the next.
    /// </summary>
    private readonly AnimalIdleState idle = new();
    private readonly AnimalWalkAroundState walk = new();
    private readonly AnimalMoveToPointState move = new();

    public NpcAnimalBehaviorLogicComponent? ParentBehavior { get; set; }

    /// <summary>The idle-or-wander choice, once the subtree is built.</summary>
    public UtilityBehaviourSelectorNode<NpcAnimalBehaviorLogicComponent>? Life { get; private set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAnimalBehaviorLogicComponent>();
        // Without the animal logic the states stay uninitialized and GetRootNode must not be
        // called.
        if (ParentBehavior is null) return;
        idle.Initialize(ParentBehavior);
        walk.Initialize(ParentBehavior);
        move.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode()
    {
        // Captured by the nodes below, so OnRestore must have set the parent first.
        var animal = ParentBehavior!;
        // The steps run in order and a failure ends the sequence. If no point is found or the walk
        // fails, the selector goes on to the life choice and the flag stays true, so going home is
        // tried again on a later pass.
        var back = new SequenceNode("_backToZoneRoot",
            new ConditionNode("_needBack", () => animal.GetBlackboard().Get(NpcAnimalBehaviorLogicComponent.NEED_BACK_TO_ZONE_BLACKBOARD_KEY, false)),
            new SequenceNode("_backToZone",
                new SimpleActionNode("_findPointInZone", () => FindPointInZone(animal)),
                new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_move", move),
                new SimpleActionNode("reset_back_to_zone", () => ResetBackToZone(animal))));
        var idleConsideration = new CompositeConsideration<NpcAnimalBehaviorLogicComponent>("_idleConsideration");
        // Goes through ReadBored and not straight to the stat, so an exception becomes a score
        // input of 0.
        idleConsideration.AddConsideration(new BasicConsideration<NpcAnimalBehaviorLogicComponent>("_boring", ReadBored, new PowerEvaluator(0f, 1f, 1f, 0f, 2f)));
        var wanderConsideration = new CompositeConsideration<NpcAnimalBehaviorLogicComponent>("_wanderConsideration");
        // The count is 0 after an idle and grows by 1 with each walk, so this input differs
        // between the first and the third walk in a row.
        wanderConsideration.AddConsideration(new BasicConsideration<NpcAnimalBehaviorLogicComponent>("_walkCount",
            static a => a.GetBlackboard().Get(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0), new PowerEvaluator(0f, 1f, 5f, 0f, 2f)));
        var life = new UtilityBehaviourSelectorNode<NpcAnimalBehaviorLogicComponent>("_liveConsideration", animal, new MaxUtilitySelector(),
            new UtilityTreePart<NpcAnimalBehaviorLogicComponent>(new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_idleState", idle), idleConsideration),
            new UtilityTreePart<NpcAnimalBehaviorLogicComponent>(new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_randomWalk", walk), wanderConsideration));
        Life = life;
        return new SelectorNode("_liveRoot", back, life);
    }

    /// <summary>
    /// Nothing to do here: the animal logic resets the whole tree right after telling its parts.
    /// </summary>
    public void ReactOnExternalStimul(string name, object? data)
    {
    }

    private static BehaviourTreeStatus FindPointInZone(NpcAnimalBehaviorLogicComponent animal)
    {
        // A missing link, a missing habitat and a habitat that yields no point all fail alike, and
        // the old target point is left as it was.
        if (animal.HabitatLink?.GetHabitat() is not { } habitat || !habitat.TryGetRandomPoint(out var point)) return BehaviourTreeStatus.Failure;
        animal.GetBlackboard().Set(NpcAnimalBehaviorLogicComponent.TARGET_POINT_BLACKBOARD_KEY, point);
        return BehaviourTreeStatus.Success;
    }

    private static BehaviourTreeStatus ResetBackToZone(NpcAnimalBehaviorLogicComponent animal)
    {
        // Reached after the walk has succeeded, so a broken-off walk does not clear the flag.
        animal.GetBlackboard().Set(NpcAnimalBehaviorLogicComponent.NEED_BACK_TO_ZONE_BLACKBOARD_KEY, false);
        animal.HabitatLink?.ApplyHabitatArea();
        return BehaviourTreeStatus.Success;
    }

    // A fault reading the stat must not stop the animal: it counts as not bored.
    private static float ReadBored(NpcAnimalBehaviorLogicComponent animal)
    {
        try
        {
            return animal.Stat(NpcStatNames.Bored);
        }
        catch (Exception error)
        {
            Log.Error($"NPC {animal.Describe()}: reading \"bored\" failed: {error.Message}");
            return 0f;
        }
    }
}
