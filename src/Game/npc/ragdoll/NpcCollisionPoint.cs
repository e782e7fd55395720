using Coastborne.Engine.Scene;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>Sits on an NPC's colliders so a car that strikes them hands its speed to the NPC's ragdoll logic.</summary>
public sealed class NpcCollisionPoint : Component, ICarHitReceiver
{
    public NpcRagdollLogicComponent? _targetLogicComponent { get; set; }

    public void OnCarHit(float kmh) => _targetLogicComponent?.OnCarHit(kmh);
}
