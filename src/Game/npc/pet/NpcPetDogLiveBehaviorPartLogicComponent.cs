/*
 * Builds the lowest branch of the dog's tree, the one reached when neither rest nor battle claims
 * the tick. OnInit finds or adds the state data, OnRestore ties the states to the parent
 * behaviour, and the parent then asks for the root node while building its own tree.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Pet;

/// <summary>The dog's day: walk round, idle and bark, again and again; stand and wait when there is nowhere to walk.</summary>
public sealed class NpcPetDogLiveBehaviorPartLogicComponent : EntityLogicComponent, INpcLiveBehaviorPart<NpcPetDogBehaviorLogicComponent>
{
    private NpcPetDogLiveBehaviorPartDataComponent data = null!;

    public NpcPetDogBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;
        data = Owner?.GetDataComponent<NpcPetDogLiveBehaviorPartDataComponent>() ?? SceneObject.AddComponent<NpcPetDogLiveBehaviorPartDataComponent>();
    }

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcPetDogBehaviorLogicComponent>();
        // Without the parent behaviour the states stay uninitialised, since they have no dog to
        // act on.
        if (ParentBehavior is null) return;
        data.IdleState.Initialize(ParentBehavior);
        data.FollowPlayerState.Initialize(ParentBehavior);
        data.StuckState.Initialize(ParentBehavior);
        data.WalkAroundState.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode()
    {
        // Within a round the idle state follows only a walk that succeeded; a failed walk ends the
        // sequence before it.
        var cycle = new RepeatUntilNode("_walkAroundCycle",
            new SequenceNode("_walkAroundRepeatSequence",
                new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_walkAroundState", data.WalkAroundState),
                new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_idleState", data.IdleState)),
            static status => status);
        // The stuck state is the fallback, reached only when the walking cycle fails.
        return new SelectorNode("_liveRoot",
            new SelectorNode("_modeSelector",
                new SequenceNode("_walkAround", cycle),
                new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_stuckState", data.StuckState)));
    }

    /// <summary>
    /// A target change needs no answer here, because the parent's SetTarget resets the tree itself.
    /// </summary>
    public void ReactOnExternalStimul(string name, object? payload)
    {
    }
}
