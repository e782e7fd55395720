using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Navigation;

namespace Coastborne.Game.Npc.Navigation;

/// <summary>How behaviours move an NPC: on the ground, in the air or in water alike.</summary>
public interface INpcNavigationAgent : IEntityLogicInterface
{
    /// <summary>Sent on the agent's entity with the new state when a move ends.</summary>
    public const string NPC_TARGET_REACHED_MESSAGE_NAME = "npc_target_reached";

    float GetCurrentVelocity();

    void SetCurrentVelocity(float velocity);

    void SetEnabled(bool enabled);

    void SetMoveTarget(Transform? target);

    void SetLookTarget(Transform? target);

    void MoveTo(Vector3 position, bool flag = false, Vector3? lookPosition = null);

    void MoveToTarget(Transform target);

    void Stop(bool reached);

    void Move(float dt);

    void SetSpeed(float speed);

    float GetSpeed();

    void SetMoveState(NpcNavigationMoveState state);

    NpcNavigationMoveState GetMoveState();

    void SetNavMeshArea(ILocalNavMeshArea? area, string areaName);

    void SetStopDistance(float distance);
}
