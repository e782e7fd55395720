using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>Whether the NPC lies limp, and its health, which decides it.</summary>
public sealed class NpcRagdollDataComponent : EntityDataComponent
{
    public bool IsStunned { get; set; }

    public HealthLogicComponent? NpcHealthLogic { get; set; }
}
