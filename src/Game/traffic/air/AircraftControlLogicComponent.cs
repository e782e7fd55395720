using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Air;

/// <summary>Holds an aircraft's stick, pedals, throttle and air brakes, and flies the flight model with them each physics step.</summary>
public sealed class AircraftControlLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    private AircraftPhysicsLogicComponent? physics;
    private float roll;
    private float pitch;
    private float yaw;
    private float throttle;
    private bool airBrakes;

    public float MaxRollAngle { get; set; } = 80f;

    public float MaxPitchAngle { get; set; } = 80f;

    public FixedUpdateQueue? Queue { get; set; }

    public override void OnInit()
    {
        physics = GetComponent<AircraftPhysicsLogicComponent>();
        (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Add(this);
    }

    public override void OnDestroy() => (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Remove(this);

    public void SetInputs(float rollInput, float pitchInput, float yawInput, float throttleInput, bool brakes)
    {
        roll = rollInput;
        pitch = pitchInput;
        yaw = yawInput;
        throttle = throttleInput;
        airBrakes = brakes;
    }

    /// <summary>
    /// The stick and throttle that steer toward target angles, each a fraction of the largest (roll and pitch) or
    /// of the throttle's travel about its middle.
    /// </summary>
    public (float Roll, float Pitch, float Throttle) InputsForTargets(float targetRoll, float targetPitch, float targetThrottle)
    {
        if (physics is null) return (0f, 0f, 0f);
        const float toRadians = MathF.PI / 180f;
        return (Math.Clamp(targetRoll * MaxRollAngle * toRadians - physics.RollAngle, -1f, 1f),
            Math.Clamp(targetPitch * MaxPitchAngle * toRadians - physics.PitchAngle, -1f, 1f),
            Math.Clamp(targetThrottle * 0.5f + 0.5f - physics.Throttle, -1f, 1f));
    }

    public void OnFixedStep(float fixedDeltaTime) => physics?.Move(roll, pitch, yaw, throttle, airBrakes, fixedDeltaTime);
}
