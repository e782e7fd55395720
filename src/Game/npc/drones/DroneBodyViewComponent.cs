/*
 * Animates the drone's model from its rigid body each frame. Gravity being off is what counts as
 * flying: rotors then turn and the body leans by its local velocity. With gravity on, the rotors
 * stop where they are and the model levels out.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The drone's look in flight: rotors spinning while it flies, the body leaning into its velocity.</summary>
public sealed class DroneBodyViewComponent : EntityViewComponent, IFrameTicker
{
    public const float RotorTurnsPerSecond = 12f;
    public const float MaxTiltRadians = 0.35f;
    public const float TiltPerMetrePerSecond = 0.04f;

    private float spin;

    public Transform? Model { get; set; }

    public List<Transform> Rotors { get; } = [];

    public RigidBodyComponent? Body { get; set; }

    public void Tick(float deltaTime)
    {
        bool flying = Body is { UseGravity: false };
        if (flying)
        {
            // The remainder keeps the angle within one turn; a frame of 1/60 s adds a fifth of a
            // turn.
            spin = (spin + RotorTurnsPerSecond * MathF.Tau * deltaTime) % MathF.Tau;
            for (int i = 0; i < Rotors.Count; i++) Rotors[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i % 2 == 0 ? spin : -spin));
        }
        if (Model is null || Body?.Body is not { } body) return;
        var local = flying ? body.LocalVelocity : Vector3.Zero;
        // The lean reaches its cap at 8.75 m/s, since 0.35 / 0.04 = 8.75.
        float pitch = Math.Clamp(local.Z * TiltPerMetrePerSecond, -MaxTiltRadians, MaxTiltRadians);
        float roll = Math.Clamp(-local.X * TiltPerMetrePerSecond, -MaxTiltRadians, MaxTiltRadians);
        Model.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
    }
}
