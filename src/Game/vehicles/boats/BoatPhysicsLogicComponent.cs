/*
 * Drives the boat once per physics step, on inputs and flags that arrive between steps through
 * SetInput and OnEvent. OnRestore looks up the companions, reads the starting water state and
 * joins the step queue; OnDestroy leaves it. PhysicsStep chooses by two flags, in the water and
 * controlled by the player: both lead to Drive if the engine is on, just one to CorrectAttitude,
 * and neither to nothing. Drive and CorrectAttitude both set the pose through SetAttitude, which
 * also removes the spin that would work against it.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// Moves the boat by forces on its body: thrust along the bow and a yaw torque while the engine runs, a lean into
/// turns, and a slow righting when it is out of the water or drifting unmanned.
/// </summary>
public sealed class BoatPhysicsLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string BOAT_TAKE_CONTROL = "boat_take_control";
    public const string BOAT_DISCONNECT_CONTROL = "boat_disconnect_control";

    /// <summary>Forward thrust lifts the bow by a tenth of its size.</summary>
    public const float BowLift = 0.1f;
    public const float MaxLeanInputRoll = 10f;
    public const float LeanRollFactor = 0.1f;
    public const float SteeringDeadZone = 0.01f;
    /// <summary>
    /// Seconds the lean takes to go from 0 to full.
    /// </summary>
    public const float LeanChangeSeconds = 0.3f;
    public const float FullLeanRoll = -8f;
    public const float StabilizationGain = -10f;
    public const float MaxUprightTilt = 30f;
    public const float AttitudeCheckSeconds = 1f;

    private readonly BoatRestWatch rest = new();
    private BoatPhysicsDataComponent data = null!;
    /// <summary>
    /// Set while this object is in Queue, so that a second restore doesn't add it twice and
    /// OnDestroy removes only what was added.
    /// </summary>
    private bool subscribed;

    /// <summary>The physics-step queue; the level's unless a test stands in.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public BoatPhysicsDataComponent Data => data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.BoatPart;
        // Fetched in OnInit rather than OnRestore, so OnEvent can already write to it before the
        // restore.
        data = Owner!.GetDataComponent<BoatPhysicsDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: boat physics needs its data");
    }

    public override void OnRestore()
    {
        var boat = Owner!.Parent ?? Owner;
        data.MainBoatEntity = boat;
        data.BoatSettingsLogic = boat.GetLogicComponent<BoatSettingsLogicComponent>();
        data.BuoyancyLogic = boat.GetLogicComponent<BuoyancyLogicComponent>();
        data.WaterCollisionLogic = boat.GetLogicComponent<BoatWaterCollisionLogicComponent>();
        data.BoatEngineLogic = boat.GetLogicComponent<BoatEngineLogicComponent>(searchChildren: true);
        data.CachedRigidbody = data.BoatSettingsLogic?.GetRigidbody();
        data.BoatMass = data.CachedRigidbody?.Mass ?? 0f;
        // Only the starting value; later changes arrive through OnEvent.
        data.InWater = data.WaterCollisionLogic?.IsInWater() == true;
        rest.Reset();
        if (boat.GetLogicComponent<BoatFuelTankLogicComponent>(searchChildren: true) is { Data.RestoredFromSave: true } tank)
        {
            var at = boat.Transform.Position;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Boat \"{0}\" restored at ({1:0.0}, {2:0.0}, {3:0.0}): fuel {4:0.0} L", CarNames.Of(boat), at.X, at.Y, at.Z, tank.GetFuelAmount()));
        }
        // A queue set beforehand is kept. With neither that nor a level there is no subscription,
        // and PhysicsStep runs only when called directly.
        Queue ??= LevelManager.Instance?.FixedUpdateQueue;
        if (Queue is null || subscribed) return;
        Queue.Add(this);
        subscribed = true;
    }

    public override void OnDestroy()
    {
        if (subscribed) Queue?.Remove(this);
        subscribed = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BOAT_DISCONNECT_CONTROL))
        {
            data.ControlledByPlayer = false;
            rest.Reset();
        }
        else if (IsEvent(name, BOAT_TAKE_CONTROL)) data.ControlledByPlayer = true;
        else if (IsEvent(name, BoatWaterCollisionLogicComponent.WATER_SENSOR_STATE_CHANGED) && payload is bool inWater) data.InWater = inWater;
    }

    public void SetInput(float acceleration, float steering)
    {
        data.AccelerationInput = Math.Clamp(acceleration, -1f, 1f);
        data.SteeringInput = Math.Clamp(steering, -1f, 1f);
        // The engine gets the same clamped value, and its size becomes the target of the work
        // power and so of the fuel burn.
        data.BoatEngineLogic?.SetAcceleratorPosition(data.AccelerationInput);
    }

    /// <summary>Shoves a beached boat horizontally away from the player standing at it.</summary>
    public void PushIntoWater(Vector3 playerPosition, Vector3 pushPoint)
    {
        if (data.CachedRigidbody?.Body is not { } body || data.MainBoatEntity is not { } boat) return;
        float factor = data.BoatMass * (data.BoatSettingsLogic?.GetBoatPushToWaterImpulsePower() ?? 0f);
        var b = boat.Transform.Position;
        // The offset isn't normalised, so the shove grows with distance: from 2 m away it is twice
        // that from 1 m. Height is left out, and a push point off the centre also turns the boat.
        body.AddForceAtPosition(new Vector3((b.X - playerPosition.X) * factor, 0f, (b.Z - playerPosition.Z) * factor), pushPoint, ForceMode.Impulse);
    }

    /// <summary>Upright at its heading.</summary>
    public void LevelBoat()
    {
        if (data.MainBoatEntity is not { } boat) return;
        SetAttitude(EulerAngles.ToQuaternion(new Vector3(0f, boat.Transform.LocalEulerAngles.Y, 0f)), clearTilt: true);
    }

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (data.CachedRigidbody?.Body is { } body)
        {
            // Both velocities are cleared, or the boat would carry its old motion on at the new
            // place.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        data.MainBoatEntity?.Transform.SetPositionAndRotation(position, rotation);
    }

    public void OnFixedStep(float fixedDeltaTime) => PhysicsStep(fixedDeltaTime);

    public void PhysicsStep(float dt)
    {
        if (data.CachedRigidbody?.Body is not { } body || data.MainBoatEntity is null) return;
        if (data.InWater && data.ControlledByPlayer)
        {
            // Manned with the engine off, the boat gets no thrust, lean or righting and is left to
            // the water.
            if (data.BoatEngineLogic?.IsEngineOn() != true) return;
            Drive(body, dt);
        }
        else if (data.InWater || data.ControlledByPlayer) CorrectAttitude(dt);
        // The rest watch runs only for a boat afloat and unmanned, after any correction of its
        // tilt.
        if (data.InWater && !data.ControlledByPlayer) rest.Step(data.MainBoatEntity, dt);
    }

    private void Drive(PhysicsBody body, float dt)
    {
        // The body checked in PhysicsStep was obtained through these settings in OnRestore, so a
        // body implies settings.
        var settings = data.BoatSettingsLogic!;
        var transform = data.MainBoatEntity!.Transform;
        // The torque is about the boat's own up axis and doesn't depend on thrust, so the boat
        // also turns while standing still.
        data.RotationTorque = transform.Up * (settings.GetRotationSpeed() * data.SteeringInput * data.BoatMass * dt);
        var forward = transform.Forward;
        forward = Vector3.Normalize(forward);
        float input = data.AccelerationInput;
        if (input > 0f)
        {
            // With speed 500, mass 200, full input and a step of 0.02 s this is 2000, and the lift
            // is 200. Only the horizontal part of the bow's direction is used, so a pitched boat
            // gets less thrust.
            float a = settings.GetForwardSpeed() * data.BoatMass * input * dt;
            data.AccelerationForce = new Vector3(forward.X * a, BowLift * a, forward.Z * a);
        }
        else if (input < 0f)
        {
            // The input is negative here, so the product already points astern. Going backward has
            // no lift.
            float a = settings.GetBackwardSpeed() * data.BoatMass * input * dt;
            data.AccelerationForce = new Vector3(forward.X * a, 0f, forward.Z * a);
        }
        else data.AccelerationForce = Vector3.Zero;
        // Must come before the sum below, which uses the stabilization torque it works out.
        Stabilize(dt);
        var torque = data.RotationTorque + data.StabilizationTorque;
        if (torque != Vector3.Zero) body.AddTorque(torque);
        if (data.AccelerationForce != Vector3.Zero) body.AddForce(data.AccelerationForce);
    }

    /// <summary>Pitch held level and roll following the steering, as the driver leans the boat into a turn.</summary>
    private void Stabilize(float dt)
    {
        var transform = data.MainBoatEntity!.Transform;
        var local = transform.LocalEulerAngles;
        // Wrap comes before the clamp: a roll of 355 degrees means -5, but clamped directly it
        // would become 10.
        float roll = Math.Clamp(Wrap(local.Z), -MaxLeanInputRoll, MaxLeanInputRoll);
        // While steering, the lean follows the input. Otherwise it follows the present roll: 5
        // degrees give 0.5, and 10 or more give 1.
        float target = MathF.Abs(data.SteeringInput) > SteeringDeadZone ? data.SteeringInput : roll * LeanRollFactor;
        float step = dt / LeanChangeSeconds;
        float power = data.StabilizationPower;
        // A step of 0.02 s moves the lean by at most about 0.067. Once the target is nearer than
        // that it is taken exactly, so the lean doesn't swing around it.
        data.StabilizationPower = MathF.Abs(target - power) <= step ? target : power + MathF.Sign(target - power) * step;
        var wanted = new Vector3(0f, local.Y, FullLeanRoll * data.StabilizationPower);
        SetAttitude(EulerAngles.ToQuaternion(wanted), clearTilt: true);
        var world = transform.EulerAnglesWorld;
        // Read back after the pose was set, so only a remaining difference counts. Wrap takes the
        // short way round: 359 degrees count as -1 and give a torque of 10.
        data.StabilizationTorque = new Vector3(Wrap(wanted.X - world.X), Wrap(wanted.Y - world.Y), Wrap(wanted.Z - world.Z)) * StabilizationGain;
    }

    /// <summary>Once a second a boat tilted past 30 degrees is snapped back to 30; a smaller tilt is left to the water.</summary>
    private void CorrectAttitude(float dt)
    {
        // The timer runs down only in steps that reach this method, so time spent driving doesn't
        // count.
        data.InvertedTimer -= dt;
        if (data.InvertedTimer > 0f) return;
        data.InvertedTimer = AttitudeCheckSeconds;
        var angles = data.MainBoatEntity!.Transform.EulerAnglesWorld;
        float pitch = Wrap(angles.X), roll = Wrap(angles.Z);
        if (MathF.Abs(pitch) <= MaxUprightTilt && MathF.Abs(roll) <= MaxUprightTilt) return;
        // Each axis is limited by itself and the heading is kept: pitch 10 with roll 170 becomes
        // pitch 10 with roll 30.
        var upright = new Vector3(Math.Clamp(pitch, -MaxUprightTilt, MaxUprightTilt), angles.Y, Math.Clamp(roll, -MaxUprightTilt, MaxUprightTilt));
        SetAttitude(EulerAngles.ToQuaternion(upright), clearTilt: true);
    }

    /// <summary>
    /// Turns the boat about its centre of mass. A pose set on a moving body keeps the body's spin, so the spin about
    /// the boat's forward and right axes goes too: left, the overridden buoyancy torque would gather and throw the
    /// boat when the engine stops.
    /// </summary>
    private void SetAttitude(Quaternion rotation, bool clearTilt)
    {
        var transform = data.MainBoatEntity!.Transform;
        var centre = data.CachedRigidbody?.CentreOfMass ?? Vector3.Zero;
        var worldCentre = transform.Position + Vector3.Transform(centre, transform.Rotation);
        // The origin moves so that the centre of mass stays put. With the centre at (0, 1, 0)
        // above an origin at zero, a 90 degree roll about Z takes the offset to (-1, 0, 0) and the
        // origin to (1, 1, 0).
        transform.SetPositionAndRotation(worldCentre - Vector3.Transform(centre, rotation), rotation);
        if (!clearTilt || data.CachedRigidbody?.Body is not { } body) return;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Keeps only the part of the spin along the new up axis, so the boat goes on turning: with
        // up (0, 1, 0), a spin of (1, 2, 0) becomes (0, 2, 0).
        body.AngularVelocity = up * Vector3.Dot(body.AngularVelocity, up);
    }

    /// <summary>
    /// Brings an angle into -180..180: 270 gives -90 and -190 gives 170. The remainder keeps the
    /// sign of the input, so both ends need a test; 180 and -180 stay as they are.
    /// </summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped > 180f) wrapped -= 360f;
        else if (wrapped < -180f) wrapped += 360f;
        return wrapped;
    }
}
