/*
 * Flies an aircraft's rigid body from stick, pedal and throttle inputs.
 * AircraftControlLogicComponent calls Move each fixed step, and Move does nothing until OnInit has
 * found a body. Within a step the order matters: attitude feeds the self-levelling inputs,
 * throttle feeds engine power, and the airflow factor scales both lift and torque. The results
 * stay in public properties, from which the control component works out the inputs that reach
 * target angles.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Air;

/// <summary>
/// An arcade flight model over a rigid body: thrust, lift that fades at high speed, drag that grows with speed, the
/// flight path turning toward the nose, control and banked-turn torques, and wings and nose levelling themselves
/// when the stick is centred.
/// </summary>
public sealed class AircraftPhysicsLogicComponent : EntityLogicComponent
{
    public const float WheelMotorTorque = 0.18f;
    public const float AltitudeRayOffset = 10f;
    /// <summary>
    /// At the default change speed of 0.3 this lowers the throttle by 0.15 a second, so an
    /// immobilized aircraft takes about 6.7 seconds to go from full power to none.
    /// </summary>
    public const float ImmobilizedThrottleInput = -0.5f;

    /// <summary>Below this speed the flight path has no direction to align or lift along.</summary>
    public const float MinFlowSpeed = 0.01f;

    private RigidBodyComponent? rigidbody;
    /// <summary>
    /// Move overwrites the body's own drag every step, so it starts from these saved values;
    /// reading the body again would make the drag pile up.
    /// </summary>
    private float baseDrag;
    private float baseAngularDrag;

    public float _maxEnginePower { get; set; } = 40f;
    public float _lift { get; set; } = 0.002f;
    public float _zeroLiftSpeed { get; set; } = 300f;
    public float _rollEffect { get; set; } = 1f;
    public float _pitchEffect { get; set; } = 1f;
    public float _yawEffect { get; set; } = 0.2f;
    public float _bankedTurnEffect { get; set; } = 0.5f;
    public float _aerodynamicEffect { get; set; } = 0.02f;
    public float _autoTurnPitch { get; set; } = 0.5f;
    public float _autoRollLevel { get; set; } = 0.2f;
    public float _autoPitchLevel { get; set; } = 0.2f;
    public float _airBrakesEffect { get; set; } = 3f;
    public float _throttleChangeSpeed { get; set; } = 0.3f;
    public float _dragIncreaseFactor { get; set; } = 0.001f;

    public float Altitude { get; private set; }
    public float Throttle { get; private set; }
    public bool AirBrakes { get; private set; }
    public float ForwardSpeed { get; private set; }
    public float EnginePower { get; private set; }
    public float RollAngle { get; private set; }
    public float PitchAngle { get; private set; }
    public float RollInput { get; private set; }
    public float PitchInput { get; private set; }
    public float YawInput { get; private set; }
    public float ThrottleInput { get; private set; }
    public float AerodynamicFactor { get; private set; }
    public bool Immobilized { get; private set; }
    public float BankedTurnAmount { get; private set; }

    /// <summary>The lift of the last step, newtons.</summary>
    public float Lift { get; private set; }

    public override void OnInit()
    {
        rigidbody = GetComponent<RigidBodyComponent>();
        baseDrag = rigidbody?.Drag ?? 0f;
        baseAngularDrag = rigidbody?.AngularDrag ?? 0f;
        for (int i = 0; i < Transform.ChildCount; i++)
            foreach (var wheel in Transform.GetChild(i).SceneObject.GetComponentsInChildren<WheelColliderComponent>())
                if (wheel.Wheel is { } collider) collider.MotorTorque = WheelMotorTorque;
    }

    public void Immobilize() => Immobilized = true;

    public void Reset() => Immobilized = false;

    /// <summary>Sets the throttle at once, as a launcher's catapult does.</summary>
    public void SetThrottle(float throttle) => Throttle = Math.Clamp(throttle, 0f, 1f);

    public void Move(float roll, float pitch, float yaw, float throttle, bool airBrakes, float dt)
    {
        if (rigidbody?.Body is not { } body) return;
        RollInput = Math.Clamp(roll, -1f, 1f);
        PitchInput = Math.Clamp(pitch, -1f, 1f);
        YawInput = Math.Clamp(yaw, -1f, 1f);
        ThrottleInput = Math.Clamp(throttle, -1f, 1f);
        AirBrakes = airBrakes;
        var rotation = body.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The angles must be fresh here, because the bank and the levelling below are worked out
        // from them.
        Attitude(forward, rotation);

        BankedTurnAmount = MathF.Sin(RollAngle);
        // Levelling acts only on a centred stick: banked 0.5 radians, the default 0.2 gives a roll
        // input of -0.1. Negative pitch input raises the nose, so the squared bank term holds it
        // up in a turn to either side.
        if (RollInput == 0f) RollInput = -RollAngle * _autoRollLevel;
        if (PitchInput == 0f) PitchInput = -PitchAngle * _autoPitchLevel - MathF.Abs(BankedTurnAmount * BankedTurnAmount * _autoTurnPitch);

        var velocity = body.Velocity;
        ForwardSpeed = MathF.Max(0f, Vector3.Dot(forward, velocity));
        // Replacing the input after the clamp overrides the pilot, while the throttle still winds
        // down gradually.
        if (Immobilized) ThrottleInput = ImmobilizedThrottleInput;
        Throttle = Math.Clamp(Throttle + ThrottleInput * dt * _throttleChangeSpeed, 0f, 1f);
        EnginePower = Throttle * _maxEnginePower;

        float drag = baseDrag + velocity.Length() * _dragIncreaseFactor;
        body.Drag = AirBrakes ? drag * _airBrakesEffect : drag;
        // Angular drag grows with forward speed, so a standing aircraft has none.
        body.AngularDrag = baseAngularDrag * ForwardSpeed;

        Lift = 0f;
        float speed = velocity.Length();
        if (speed > MinFlowSpeed)
        {
            var along = velocity / speed;
            // The squared cosine of the angle between nose and flight path: 1 when they agree,
            // 0.25 at 60 degrees and 0 when sliding sideways.
            AerodynamicFactor = Vector3.Dot(forward, along) * Vector3.Dot(forward, along);
            // Bends the flight path toward the nose. At forward speed 100, factor 1 and a step of
            // 0.02, the default effect moves it 4 percent of the way.
            velocity = Vector3.Lerp(velocity, forward * ForwardSpeed, Math.Clamp(ForwardSpeed * AerodynamicFactor * _aerodynamicEffect * dt, 0f, 1f));
            body.Velocity = velocity;
            if (velocity.LengthSquared() > MinFlowSpeed * MinFlowSpeed)
            {
                var look = Coastborne.Engine.Scene.EulerAngles.LookRotation(Vector3.Normalize(velocity), up);
                // The nose also swings toward the path. The axes taken at the start of the step
                // stay in use for the forces below.
                body.Rotation = Quaternion.Slerp(rotation, look, Math.Clamp(_aerodynamicEffect * dt, 0f, 1f));
            }
            // Lift is square to both path and wings, pointing up in level flight. Motion straight
            // along the wings leaves no such direction, hence the length check.
            var liftDirection = Vector3.Cross(velocity, right);
            if (liftDirection.LengthSquared() > 1e-8f)
            {
                liftDirection = Vector3.Normalize(liftDirection);
                // With the defaults, forward speed 100 and factor 1 give 100 * 100 * 0.002 = 20,
                // faded by two thirds to about 13.3.
                Lift = ForwardSpeed * ForwardSpeed * _lift * LiftFade(ForwardSpeed) * AerodynamicFactor;
                body.AddForce(liftDirection * Lift);
            }
        }
        else
        {
            AerodynamicFactor = 0f;
        }
        body.AddForce(forward * EnginePower);

        // Positive roll input lowers the right wing, hence the minus, and the bank term then yaws
        // the nose toward the low wing. Scaling by forward speed leaves the controls dead at a
        // standstill.
        var torque = PitchInput * _pitchEffect * right + YawInput * _yawEffect * up - RollInput * _rollEffect * forward + BankedTurnAmount * _bankedTurnEffect * up;
        body.AddTorque(torque * ForwardSpeed * AerodynamicFactor);

        var position = body.Position;
        // The ray starts below the body so that hull parts within the offset are not hit, and the
        // offset is added back: a hit 25 further down reads as 35. Without a hit, world height
        // stands in.
        var origin = position - new Vector3(0f, AltitudeRayOffset, 0f);
        Altitude = PhysicsSystem.World.Raycast(origin, -Vector3.UnitY, float.MaxValue, out var hit) ? hit.Distance + AltitudeRayOffset : position.Y;
    }

    /// <summary>1 at rest, fading to 0 at the zero-lift speed and beyond.</summary>
    public float LiftFade(float forwardSpeed) => _zeroLiftSpeed > 0f ? Math.Clamp(1f - forwardSpeed / _zeroLiftSpeed, 0f, 1f) : 0f;

    private void Attitude(Vector3 forward, Quaternion rotation)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // With the nose almost straight up or down there is no level heading to measure from, so
        // the last angles are kept.
        if (flat.LengthSquared() < 1e-10f) return;
        flat = Vector3.Normalize(flat);
        var inverse = Quaternion.Conjugate(rotation);
        var localFlat = Vector3.Transform(flat, inverse);
        // The level heading seen from the body's own axes: it appears above the nose when the nose
        // points down, so nose-down pitch is positive. By the same method, roll is positive with
        // the right wing low.
        PitchAngle = MathF.Atan2(localFlat.Y, localFlat.Z);
        var side = Vector3.Cross(Vector3.UnitY, flat);
        var localSide = Vector3.Transform(side, inverse);
        RollAngle = MathF.Atan2(localSide.Y, localSide.X);
    }
}
