using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.People;

/// <summary>A knocked-down walker's body: the standing capsule it needs room for, where its ragdoll lies, and since when.</summary>
public sealed class SimpleHumanoidRagdollDataComponent : EntityDataComponent
{
    /// <summary>Ground, buildings, props and obstacle-only colliders.</summary>
    public const int GroundMask = PhysicsLayers.ObstacleMask;

    // Shared by every pedestrian: the tests run one after another on the main thread.
    public static readonly Collider[] OverlapBuffer = new Collider[15];
    public static readonly PhysicsHit[] GroundHits = new PhysicsHit[10];

    public float CapsuleRadius { get; set; } = 0.3f;

    public float CapsuleHeight { get; set; } = 1.8f;

    // Just clear of the ground, so the ground it stands on does not count as in the way.
    public Vector3 CapsuleCenter { get; set; } = new(0f, 0.95f, 0f);

    public Transform? RagdollRoot { get; set; }

    public RagdollState CurrentState { get; set; }

    public float Timer { get; set; }

    public Vector3 LastRootPosition { get; set; }

    public bool RootIsStable { get; set; }

    /// <summary>Seconds since the knock-down; and the height it happened at, to tell a body that fell through the ground.</summary>
    public float LyingSeconds { get; set; }

    public float KnockDownHeight { get; set; }

    /// <summary>Which way up it lay when it began to get up.</summary>
    public bool LiesOnBack { get; set; }
}
