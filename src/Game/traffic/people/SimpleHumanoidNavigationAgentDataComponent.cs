using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.People;

/// <summary>A walker's steering: its pace and turn rate, where it heads, and the sidestep it takes round other walkers.</summary>
public sealed class SimpleHumanoidNavigationAgentDataComponent : EntityDataComponent
{
    public static readonly Vector3 Gravity = new(0f, -9.8f, 0f);

    public float MaxSpeed { get; set; } = 1f;

    public float StopDistance { get; set; } = 1f;

    /// <summary>Share of full pace gained (or lost) per second.</summary>
    public float Acceleration { get; set; } = 1f;

    public float MaxRotationDegrees { get; set; } = 80f;

    public CharacterCapsuleMover? CharacterController { get; set; }

    /// <summary>The figure, lifted onto a raised pavement the capsule walks beside; none leaves it where it is.</summary>
    public Transform? Model { get; set; }

    public MoveState CurrentState { get; set; } = MoveState.TargetNotReached;

    public float CurrentAcceleration { get; set; }

    public float CurrentVelocity { get; set; }

    public Vector3 DestinationPoint { get; set; }

    public bool StopOnReachDestination { get; set; }

    public float AvoidTimer { get; set; }

    public int NearAgentCount { get; set; }

    public Vector3 AvoidanceVector { get; set; }

    public bool AgentEnabled { get; set; }

    public bool UseAvoidance { get; set; }

    public Collider[] NearAgentsBuffer { get; } = new Collider[3];

    /// <summary>A loose body in the way (the player, a dropped crate): walked round, never pushed.</summary>
    public Collider? Blocker { get; set; }

    /// <summary>Which way round the blocker: +1 passes it on the right, −1 on the left.</summary>
    public float DetourSide { get; set; } = 1f;
}
