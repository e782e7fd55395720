/*
 * Gives a car's components one way to its settings: they read tunables and derived figures here,
 * and change the shared light, brake, signal, handbrake and speed state here. OnRestore binds the
 * data and must run first, because the other instance members use it without a null check. The
 * headlight, brake and turn signal setters send their event only on a real change, the handbrake
 * setter sends one on each call, and the speed setter sends none.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The car's settings for its physics, control and views, and the light, brake, signal and handbrake state they share.</summary>
public sealed class SimpleCarSettingLogicComponent : EntityLogicComponent
{
    public const string CHANGED_HEADLIGHT_STATE = "changed_headlight_state";
    public const string CHANGED_BRAKE_STATE = "changed_brake_state";
    public const string CHANGED_TURN_SIGNAL_STATE = "changed_turn_signal_state";
    public const string HAND_BRAKE_STATE_CHANGED = "hand_brake_state_changed";

    private SimpleCarSettingDataComponent data = null!;

    public SimpleCarSettingDataComponent Data => data;

    public override void OnRestore()
    {
        // A missing data component stops the restore here with the car's name, rather than failing
        // later in some getter.
        data = Owner!.GetDataComponent<SimpleCarSettingDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a car needs its settings data");
        // Looked up once and kept. It stays null when the scene object has no rigid body, so
        // callers of GetRigidBody must allow for that.
        data.CachedRigidbody = Owner.SceneObject.GetComponent<RigidBodyComponent>();
    }

    public void SetHeadlights(bool on)
    {
        // Setting the same value again returns before the event, so callers may repeat the call
        // without waking listeners.
        if (data.LightOn == on) return;
        data.LightOn = on;
        SendEvent(CHANGED_HEADLIGHT_STATE, on);
    }

    public void ToggleHeadlights() => SetHeadlights(!data.LightOn);

    public bool IsHeadlightOn() => data.LightOn;

    public void SetBraking(bool on)
    {
        if (data.BrakeNow == on) return;
        data.BrakeNow = on;
        SendEvent(CHANGED_BRAKE_STATE, on);
    }

    public bool IsBraking() => data.BrakeNow;

    public void SetTurnSignalState(TurnSignalState state)
    {
        if (data.TurnSignalState == state) return;
        data.TurnSignalState = state;
        SendEvent(CHANGED_TURN_SIGNAL_STATE, state);
    }

    /// <summary>Left, Right or Both switch on, or off when already on; other values are ignored.</summary>
    public void ToggleTurnSignal(TurnSignalState state)
    {
        if (state is not (TurnSignalState.Left or TurnSignalState.Right or TurnSignalState.Both)) return;
        // Pressing Left while Left is on gives Disabled. Pressing Right while Left is on goes
        // straight to Right, with one event and no Disabled step between.
        SetTurnSignalState(data.TurnSignalState == state ? TurnSignalState.Disabled : state);
    }

    public TurnSignalState GetTurnSignalState() => data.TurnSignalState;

    public void SetHandBrakeState(HandBrakeState state)
    {
        data.HandBrakeState = state;
        SendEvent(HAND_BRAKE_STATE_CHANGED, state);
    }

    public HandBrakeState GetHandBrakeState() => data.HandBrakeState;

    public void SetSpeed(float metresPerSecond) => data.CurrentVelocityMagnitude = metresPerSecond;

    public float GetSpeed() => data.CurrentVelocityMagnitude;

    public float GetSpeedKmh() => data.CurrentVelocityMagnitude * 3.6f;

    /// <summary>
    /// Not clamped: with the default top speed of 30, a speed of 15 gives 0.5 and 33 gives 1.1.
    /// </summary>
    public float GetSpeedRatio() => data.CurrentVelocityMagnitude / data.MaximumVelocity;

    /// <summary>
    /// Interpolates between the two stop distances. With the defaults 3 and 5, a ratio of 0.5 gives
    /// 4, and the clamp holds a ratio of 1.1 at 5.
    /// </summary>
    public float GetStopDistance(float ratio)
        => data.MinStopDistance + (data.MaxStopDistance - data.MinStopDistance) * Math.Clamp(ratio, 0f, 1f);

    public int PickExteriorSet() => PickExteriorSet(GameRandom.Range);

    /// <summary>A colour set drawn uniformly with the caller's draw, an integer in [min, max).</summary>
    public int PickExteriorSet(Func<int, int, int> range) => data.ExteriorSetsCount <= 0 ? 0 : range(0, data.ExteriorSetsCount);

    public float GetMotorTorque(bool forward) => forward ? data.ForwardTorque : data.ReverseTorque;

    /// <summary>
    /// Builds a new array on each call and keeps the gear order, so entry 0 is still reverse. A
    /// gear of 3 with a final drive of 4 gives 12.
    /// </summary>
    public float[] GetOverallGearRatios()
    {
        var ratios = new float[data.GearRatios.Length];
        for (int i = 0; i < ratios.Length; i++) ratios[i] = data.GearRatios[i] * data.FinalDriveRatio;
        return ratios;
    }

    /// <summary>The four rpm points followed by the four power points.</summary>
    public float[] GetEngineCurve()
    {
        var curve = new float[8];
        for (int i = 0; i < 4; i++)
        {
            // Missing points read as 0 and points past the fourth are ignored, so the result has
            // eight entries whatever the settings hold.
            curve[i] = i < data.EngineRpm.Length ? data.EngineRpm[i] : 0f;
            curve[i + 4] = i < data.EnginePower.Length ? data.EnginePower[i] : 0f;
        }
        return curve;
    }

    /// <summary>
    /// The default 25 per hour comes to about 0.0069 per second.
    /// </summary>
    public float GetFuelConsumptionPerSecond() => data.FuelConsumptionPerHour / 3600f;

    public float GetEngineWearPerSecond() => data.EngineWearPerHour / 3600f;

    /// <summary>
    /// An empty type list accepts no wheel, as IndexOf then returns -1.
    /// </summary>
    public bool IsWheelTypeApplicable(int type) => Array.IndexOf(data.ApplicableWheelTypes, type) >= 0;

    public Transform? GetControlPoint() => data.ControlPoint;

    public IReadOnlyList<Transform> GetExitPoints() => data.ExitPoints;

    public Vector3 GetRaycastPosition() => data.RaycastPosition;

    public float GetRaycastRadius() => data.RaycastRadius;

    public float GetRaycastLength() => data.RaycastLength;

    public float GetSteeringCoefficient() => data.SteeringCoefficient;

    public float GetAvoidanceDistance() => data.AvoidanceDistance;

    public Traffic.Cars.TrafficMarkerData? GetSelfMarker() => data.SelfMarker;

    public string GetDefaultWheelItemName() => data.DefaultWheelItemName;

    public Vector3 GetCentreOfMassOffset() => data.CentreOfMassOffset;

    /// <summary>
    /// Hands out the settings' own array, so a write by the caller changes the car's settings.
    /// </summary>
    public WheelAxisData[] GetWheelAxes() => data.WheelAxes;

    public float GetSteerLock() => data.SteerLock;

    public float GetBrakeTorque() => data.BrakeTorque;

    public float GetHandbrakeTorque() => data.HandbrakeTorque;

    public RigidBodyComponent? GetRigidBody() => data.CachedRigidbody;

    public float GetDragFrontalArea() => data.DragFrontalArea;

    public float GetTankCapacity() => data.MaxFuelAmount;

    public float GetMaxEngineConditionPoints() => data.MaxEngineConditionPoints;
}
