/*
 * Holds what the animal logic shares with its tree and states; that logic fills these links from
 * the body in OnRestore, and a link stays null when the body lacks the component.
 */
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Ragdoll;

namespace Coastborne.Game.Npc.Animals;

/// <summary>An animal behaviour's tree, memory, parts and the links to the body's components.</summary>
public sealed class NpcAnimalBehaviourDataComponent : NpcBehaviourDataComponent<NpcAnimalBehaviorLogicComponent>
{
    /// <summary>
    /// Created in the logic's OnInit, before the tree that uses it.
    /// </summary>
    public AnimalDeadState? DeadState { get; set; }

    public NpcGroundNavigationAgentLogicComponent? NpcNavigationAgent { get; set; }

    public TargetLogicComponent? NpcTarget { get; set; }

    public NpcHabitatLogicComponent? NpcHabitatLogic { get; set; }

    public NpcRagdollLogicComponent? NpcRagdollLogic { get; set; }

    public NpcDeadBodyLogicComponent? NpcDeadBody { get; set; }
}
