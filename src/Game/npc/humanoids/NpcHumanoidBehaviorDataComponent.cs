/*
 * Keeps what the humanoid behaviour and its branches share between ticks: the state instances, the
 * work in hand, and links that are filled in when the behaviour restores. A link stays null when
 * the body lacks that component, so its users have to allow for that.
 */
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.Npc.Scenarios;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>A humanoid behaviour's tree, memory, states, the work it holds and the links to the body's components.</summary>
public sealed class NpcHumanoidBehaviorDataComponent : NpcBehaviourDataComponent<NpcHumanoidBehaviorLogicComponent>
{
    /// <summary>
    /// Idling, waiting, animations and interactions all use this one instance, so each sets its
    /// duration just before entering it.
    /// </summary>
    public HumanoidIdleState IdleState { get; set; } = new();

    public HumanoidDeadState DeadState { get; set; } = new();

    public HumanoidDialogueState DialogueState { get; set; } = new();

    public HumanoidMoveToPointState MoveToPointState { get; set; } = new();

    /// <summary>
    /// Null means no work is held, which is what makes the work branch ask the task giver again.
    /// </summary>
    public TaskSequence? TaskSequence { get; set; }

    public TaskGiver? TaskGiver { get; set; }

    public NpcGroundNavigationAgentLogicComponent? NavigationAgent { get; set; }

    public IReusableNpc? NpcReuseLogic { get; set; }

    public TargetLogicComponent? ThisTarget { get; set; }

    public NpcRebelBaseLogicComponent? NpcRebelBaseLogic { get; set; }

    public NpcRagdollLogicComponent? NpcRagdollLogic { get; set; }

    public NpcDeadBodyLogicComponent? NpcDeadBody { get; set; }

    public NpcEquipmentLogicComponent? NpcEquipmentLogic { get; set; }
}
