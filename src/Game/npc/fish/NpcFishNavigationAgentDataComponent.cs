using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Fish;

/// <summary>The fish agent's state: where it swims, its machine, its habitat and the water's surface.</summary>
public sealed class NpcFishNavigationAgentDataComponent : EntityDataComponent
{
    public bool AgentEnabled { get; set; }

    public NpcNavigationMoveState MoveState { get; set; } = NpcNavigationMoveState.TargetReached;

    public NpcFishLogicComponent? NpcFishLogic { get; set; }

    public Vector3 TargetPosition { get; set; }

    public FishMovingFsm? MovingFsm { get; set; }

    public HabitatLogicComponent? NavMeshBox { get; set; }

    public float StoppingDistance { get; set; }

    public float SqrStoppingDistance { get; set; }

    /// <summary>World height of the surface the fish leaps from.</summary>
    public float WaterLevel { get; set; }
}
