/*
 * Holds one drone's dead state and its links to the body's components;
 * NpcAirDroneBehaviorLogicComponent creates the state in OnInit and fills the links in OnRestore,
 * so they can be null before then.
 */
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Ragdoll;

namespace Coastborne.Game.Npc.Drones;

/// <summary>A drone behaviour's tree, memory, parts and the links to the body's components.</summary>
public sealed class NpcAirDroneBehaviorDataComponent : NpcBehaviourDataComponent<NpcAirDroneBehaviorLogicComponent>
{
    public DroneDeadState? DeadState { get; set; }

    public NpcHabitatLogicComponent? NpcHabitatLogic { get; set; }

    public NpcAirNavigationAgentLogicComponent? NpcNavigationAgent { get; set; }

    public TargetLogicComponent? NpcTarget { get; set; }

    /// <summary>
    /// OnRestore sets this to the same component as NpcTarget: the drone itself as a target, while
    /// the target it hunts is kept on the blackboard.
    /// </summary>
    public TargetLogicComponent? ThisTarget { get; set; }

    public NpcDeadBodyLogicComponent? NpcDeadBody { get; set; }
}
