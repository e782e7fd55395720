/*
 * Holds the one set of values that the movement component and its states share, so that motion
 * carries over when the state changes. The component writes the input and the measured speed, and
 * the states turn them into velocities, view angles and jump timing. Nothing here checks or clamps
 * a value; that is left to the writers.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Movement;

/// <summary>What every movement state reads and writes: input, look angles, the vertical motion, jump timing and flags.</summary>
public sealed class MovementSharedData
{
    public const float GravityAcceleration = 10f;
    public const float MoveSpeed = 5f;
    public const float JumpSpeed = 5f;

    public MovementSharedData(PlayerViewController? player, PlayerViewMovementComponent movement, Transform character, CharacterPhysicsMover mover, Transform camerasRoot)
    {
        Player = player;
        Movement = movement;
        CharacterTransform = character;
        Mover = mover;
        CamerasCachedTransform = camerasRoot;
        // Taken once, at construction, so later camera movement does not change it.
        CameraOffset = camerasRoot.Position - character.Position;
        LastPosition = character.Position;
    }

    public PlayerViewController? Player { get; }

    public PlayerViewMovementComponent Movement { get; }

    public Transform CharacterTransform { get; }

    public CharacterPhysicsMover Mover { get; }

    public Transform CamerasCachedTransform { get; }

    public Vector3 CameraOffset { get; }

    public bool ImpactDamageSuppressed { get; set; }

    public Vector2 MoveInput { get; set; }

    public Vector2 LocalMoveVector { get; set; }

    public Vector3 LastPosition { get; set; }

    /// <summary>
    /// Measured by the component from the change in height over the last physics step, unlike
    /// VerticalVelocity, which is the speed the states ask for.
    /// </summary>
    public float VerticalSpeed { get; set; }

    public Vector2 LookDelta { get; set; }

    public float VerticalVelocity { get; set; }

    public float Yaw { get; set; }

    public float Pitch { get; set; }

    /// <summary>Turns the look along a direction: yaw round the vertical, pitch positive looking down.</summary>
    public void LookAlong(Vector3 direction)
    {
        // Angles are in degrees: (1, 0, 0) gives yaw 90 and pitch 0, and (0, −1, 1) gives yaw 0
        // and pitch 45. The states' pitch limits are not applied here.
        Yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        Pitch = MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length()) * 180f / MathF.PI;
    }

    /// <summary>
    /// Holds the velocity before the view's yaw is applied; the footsteps use only its length.
    /// </summary>
    public Vector3 MoveVelocity { get; set; }

    public float JumpImpulseTime { get; set; }

    public float JumpCooldown { get; set; }

    public MovementFlags Flags { get; } = new();
}
