/*
 * Runs a glider through a cycle of three states: OnRail, Flying, Down and back to OnRail. Launch
 * starts the flight, OnFixedStep drives Fly until the glider has come down, and after the wait
 * PutOnRail resets it. The states share one clock, set to zero at each change, so it counts
 * seconds within the current state. The rail pose and water level have to be set from outside
 * before they are used.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Air;

/// <summary>
/// A model glider on its launching rail: a launch throws it off at 18 m/s with the motor full for 5 s, its nose held
/// 6° up; it glides on by the flight model's own levelling until it comes down on the sea or the shore, and 20 s
/// later it stands on its rail again.
/// </summary>
public sealed class GliderLaunchLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const float LaunchSpeed = 18f;
    public const float MotorSeconds = 5f;
    public const float HeldPitchDegrees = 6f;
    public const float BackOnRailSeconds = 20f;
    private const float SettledSpeed = 0.3f;
    private const float SettleCheckAfter = 1f;

    private AircraftControlLogicComponent? control;
    private AircraftPhysicsLogicComponent? physics;
    private RigidBodyComponent? body;
    private float clock;

    public enum GliderState
    {
        /// <summary>
        /// As the first value this is the default, so a new component counts as being on the rail.
        /// </summary>
        OnRail,
        Flying,
        Down,
    }

    public GliderState State { get; private set; }

    /// <summary>The rail's pose the glider starts from and returns to.</summary>
    public Vector3 RailPosition { get; set; }

    public Quaternion RailRotation { get; set; } = Quaternion.Identity;

    /// <summary>The sea's surface: the glider stops when it touches it.</summary>
    public float WaterLevel { get; set; }

    public FixedUpdateQueue? Queue { get; set; }

    public override void OnInit()
    {
        control = GetComponent<AircraftControlLogicComponent>();
        physics = GetComponent<AircraftPhysicsLogicComponent>();
        body = GetComponent<RigidBodyComponent>();
        (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Add(this);
    }

    public override void OnRestore() => PutOnRail();

    public override void OnDestroy() => (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Remove(this);

    public void Launch()
    {
        // A launch in flight or while the glider lies down is ignored, as is one without a physics
        // body.
        if (State != GliderState.OnRail || body?.Body is not { } rigid) return;
        // PutOnRail leaves the body kinematic, so it has to be released before the launch velocity
        // can carry it.
        body.IsKinematic = false;
        rigid.Velocity = Vector3.Transform(Vector3.UnitZ, RailRotation) * LaunchSpeed;
        physics?.Reset();
        physics?.SetThrottle(1f);
        State = GliderState.Flying;
        clock = 0f;
        Log.Info($"Glider \"{GliderName()}\" launched");
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        clock += fixedDeltaTime;
        switch (State)
        {
            case GliderState.Flying:
                Fly();
                break;
            case GliderState.Down when clock >= BackOnRailSeconds:
                PutOnRail();
                break;
        }
    }

    private void Fly()
    {
        if (control is null || body?.Body is not { } rigid) return;
        // The pitch target is a fraction of MaxPitchAngle, negative for nose up: a maximum of 30
        // would give -6 / 30 = -0.2. The roll and yaw results are dropped.
        var (_, pitch, _) = control.InputsForTargets(0f, -HeldPitchDegrees / control.MaxPitchAngle, 0f);
        control.SetInputs(0f, pitch, 0f, clock < MotorSeconds ? 1f : -1f, false);
        bool onWater = rigid.Position.Y <= WaterLevel + 0.2f;
        // The first second is left out, so a slow start is not taken for a landing.
        bool settled = clock > SettleCheckAfter && rigid.Velocity.Length() < SettledSpeed;
        if (!onWater && !settled) return;
        var out2 = new Vector2(rigid.Position.X - RailPosition.X, rigid.Position.Z - RailPosition.Z);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Glider \"{0}\" came down {1:0} m out", GliderName(), out2.Length()));
        control.SetInputs(0f, 0f, 0f, 0f, false);
        physics?.Immobilize();
        // Holds the glider where it came down; zeroing both velocities keeps old motion out of the
        // next launch.
        body.IsKinematic = true;
        rigid.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
        State = GliderState.Down;
        clock = 0f;
    }

    private void PutOnRail()
    {
        control?.SetInputs(0f, 0f, 0f, 0f, false);
        physics?.SetThrottle(0f);
        if (body is not null) body.IsKinematic = true;
        Transform.SetPositionAndRotation(RailPosition, RailRotation);
        // The body gets the same pose as the transform, so physics and scene agree.
        body?.Body?.Teleport(RailPosition, RailRotation);
        State = GliderState.OnRail;
        clock = 0f;
    }

    private string GliderName() => Owner is null ? SceneObject.Name : Owner.UniqueId.Length > 0 ? Owner.UniqueId : Owner.Name;
}
