using System.Numerics;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>One state of the player's movement; every hook does nothing unless the state needs it.</summary>
public abstract class MovementState
{
    public const float MinPitch = -55f;
    public const float MaxPitch = 55f;
    public const float JumpImpulseSeconds = 0.1f;
    public const float JumpCooldownSeconds = 0.5f;

    protected MovementState(MovementSharedData data) => Data = data;

    protected MovementSharedData Data { get; }

    protected MovementFlags Flags => Data.Flags;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnWaterStateChanged(PlayerInWaterState state)
    {
    }

    public virtual void Jump()
    {
    }

    public virtual void EnterDriving()
    {
    }

    public virtual void ExitDriving()
    {
    }

    public virtual void FrameTick(float dt)
    {
    }

    public virtual void PhysicsStep(float dt)
    {
    }

    protected void ApplyLook()
    {
        var delta = Data.LookDelta;
        if (delta.LengthSquared() > 0f)
        {
            Data.Yaw = (Data.Yaw + delta.X) % 360f;
            Data.Pitch = Math.Clamp(Data.Pitch + delta.Y, MinPitch, MaxPitch);
            Data.LookDelta = Vector2.Zero;
        }
        Data.CamerasCachedTransform.Rotation = GetYawRotation() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Data.Pitch * MathF.PI / 180f);
    }

    protected Quaternion GetYawRotation() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Data.Yaw * MathF.PI / 180f);

    protected void AddYaw(float degrees) => Data.Yaw = (Data.Yaw + degrees) % 360f;

    protected void AddPitch(float degrees) => Data.Pitch = Math.Clamp(Data.Pitch + degrees, MinPitch, MaxPitch);

    protected void SwitchTo<T>() where T : MovementState => Data.Movement.SwitchState<T>();

    protected void Send(MoveStateMessageType message) => Data.Movement.OnMoveStateMessage(message);

    /// <summary>The sideways part of a move: half the input, shrinking from <paramref name="from"/> to 0 as forward input grows.</summary>
    protected static float Sideways(Vector2 input, float from)
    {
        if (input.Y < 0f) return 0.5f * input.X;
        return 0.5f * input.X * (from + (0f - from) * Math.Clamp(input.Y, 0f, 1f));
    }

    /// <summary>
    /// Turns a local move (x sideways, y up, z forwards) by the character, keeps it at most unit length, scales it to
    /// the state's speed into <see cref="MovementSharedData.MoveVelocity"/> and gives it turned by the view's yaw.
    /// </summary>
    protected Vector3 MoveVelocityFrom(Vector3 local, float speedFactor)
    {
        var direction = Data.CharacterTransform.TransformDirection(local);
        if (direction.LengthSquared() > 1f) direction = Vector3.Normalize(direction);
        Data.MoveVelocity = direction * (MovementSharedData.MoveSpeed * speedFactor);
        return Vector3.Transform(Data.MoveVelocity, GetYawRotation());
    }

    /// <summary>Counts down the jump cooldown (only the ground and wading states do).</summary>
    protected void CountDownJumpCooldown(float dt)
    {
        if (Data.JumpCooldown > 0f) Data.JumpCooldown -= dt;
    }

    protected Vector3 CamerasForward() => Data.CamerasCachedTransform.Forward;
}
