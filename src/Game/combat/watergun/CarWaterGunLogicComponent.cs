using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Combat.WaterGun;

/// <summary>
/// The car's water cannon: switched on and off with a short run-up of reach and width, turned about the vertical
/// and reached farther or nearer by the driver, laid on the ground, stopped at the first obstacle, and every half
/// second it pours water on the fire parts round its splash.
/// </summary>
public sealed class CarWaterGunLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float SwitchDistanceSeconds = 0.3f;
    public const float SwitchWidthSeconds = 0.2f;
    public const float OnDistanceNorm = 0.5f;
    public const float GroundRayLift = 2f;
    public const float GroundRayLength = 60f;
    public const float DropWithoutGround = 3f;
    public const int ExtinguishBufferSize = 3;

    private readonly Collider[] extinguishBuffer = new Collider[ExtinguishBufferSize];
    private CarWaterGunDataComponent? data;
    private bool followInput = true;
    private bool controlled;
    private float yaw;
    private float extinguishCountdown;
    private float distanceFrom, distanceTo, distanceTime = -1f;
    private float widthFrom, widthTo, widthTime = -1f;
    private PhysicsBody? ownBody;

    public bool IsWaterGunEnabled { get; private set; }

    public FlowController? FlowController { get; set; }

    public FloatRange DistanceRange { get; set; } = new(6f, 30f);

    public FloatRange FlowWidthRange { get; set; } = new(0f, 0.35f);

    public float CurrentFlowWidthNorm { get; private set; }

    public float CurrentDistanceNorm { get; private set; }

    /// <summary>Radians a second at full input.</summary>
    public float RotationSpeed { get; set; } = 1f;

    /// <summary>Reach norm a second at full input.</summary>
    public float ChangeDistanceSpeed { get; set; } = 0.5f;

    public float ExtinguishRadius { get; set; } = 2f;

    public float ExtinguishPower { get; set; } = 1f;

    /// <summary>The period of the extinguish check; it does not follow the frame rate.</summary>
    public float ExtinguishTimeout { get; set; } = 0.5f;

    /// <summary>The sea's surface: a jet over open water ends on it.</summary>
    public float WaterLevel { get; set; } = World.Generation.IslandDimensions.WaterLevel;

    public float Yaw => yaw;

    public bool IsControlled => controlled;

    public override void OnInit() => FlowController?.Initialize();

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<CarWaterGunDataComponent>();
        ownBody = Owner?.GetComponent<RigidBodyComponent>()?.Body;
        IsWaterGunEnabled = false;
        FlowController?.SetActive(false);
        // The gun starts pointing where the car does.
        if (Owner is not null)
        {
            var forward = Owner.Transform.Forward;
            yaw = MathF.Atan2(forward.X, forward.Z);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL)) SetControlled(true);
        else if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL)) SetControlled(false);
    }

    /// <summary>Taken and left once each, however often the car tells it.</summary>
    public void SetControlled(bool taken)
    {
        if (taken == controlled) return;
        controlled = taken;
        if (taken)
        {
            extinguishCountdown = ExtinguishTimeout;
            Owner?.AddUpdatable(this);
            return;
        }
        if (IsWaterGunEnabled) ToggleWaterGun();
        FinishSwitch();
        Owner?.RemoveUpdatable(this);
    }

    public void SetInputVector(Vector2 input)
    {
        if (data is not null) data.InputVector = input;
    }

    public Vector3 GetSplashPoint() => FlowController?.SplashPosition ?? Vector3.Zero;

    public void ToggleWaterGun()
    {
        followInput = false;
        distanceFrom = CurrentDistanceNorm;
        widthFrom = CurrentFlowWidthNorm;
        distanceTime = 0f;
        widthTime = 0f;
        if (IsWaterGunEnabled && distanceTo > 0f)
        {
            distanceTo = 0f;
            widthTo = 0f;
            return;
        }
        distanceTo = OnDistanceNorm;
        widthTo = 1f;
        IsWaterGunEnabled = true;
        FlowController?.SetActive(true);
        Log.Info("Water gun on");
    }

    public void Update(float deltaTime)
    {
        StepSwitch(deltaTime);
        if (followInput) Aim(data?.InputVector ?? Vector2.Zero, deltaTime);
        HitTestFlow();
        FlowController?.UpdateFlow(deltaTime);
        if (IsWaterGunEnabled) Extinguish(deltaTime);
    }

    /// <summary>Turns by input × speed × frame time, so a held key turns as far at any frame rate.</summary>
    public void Aim(Vector2 input, float deltaTime)
    {
        var flow = FlowController;
        if (flow?.RotationTransform is null) return;
        var nozzle = flow.RotationTransform.Position;
        yaw += input.X * RotationSpeed * deltaTime;
        CurrentDistanceNorm = Math.Clamp(CurrentDistanceNorm + input.Y * ChangeDistanceSpeed * deltaTime, 0f, 1f);
        float reach = DistanceRange.Lerp(CurrentDistanceNorm);
        flow.Height = 2f + 4f * CurrentDistanceNorm;
        float x = nozzle.X + reach * MathF.Sin(yaw), z = nozzle.Z + reach * MathF.Cos(yaw);
        flow.SetTargetPosition(new Vector3(x, GroundHeight(new Vector3(x, flow.GetTargetPosition().Y, z), nozzle.Y), z));
    }

    /// <summary>The ground under the target, never below the sea's surface; with nothing under it, 3 m below the nozzle.</summary>
    private float GroundHeight(Vector3 target, float nozzleHeight)
    {
        var from = new Vector3(target.X, MathF.Max(target.Y, nozzleHeight) + GroundRayLift, target.Z);
        if (PhysicsSystem.World.Raycast(from, -Vector3.UnitY, GroundRayLength, out var hit, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore, ownBody))
            return MathF.Max(hit.Point.Y, WaterLevel);
        return MathF.Max(WaterLevel, nozzleHeight - DropWithoutGround);
    }

    /// <summary>The jet stops at the first thing a segment of it meets; the truck's own body is not in its way.</summary>
    public void HitTestFlow()
    {
        var flow = FlowController;
        if (flow is null) return;
        var points = flow.GetPoints();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (!PhysicsSystem.World.Linecast(points[i], points[i + 1], out var hit, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore, ownBody)) continue;
            flow.SetHit(i, hit.Point);
            return;
        }
        flow.ClearHit();
    }

    public void Extinguish(float deltaTime)
    {
        extinguishCountdown -= deltaTime;
        if (extinguishCountdown > 0f) return;
        extinguishCountdown = ExtinguishTimeout;
        int found = PhysicsSystem.World.OverlapSphere(GetSplashPoint(), ExtinguishRadius, extinguishBuffer, PhysicsLayers.FirePartsMask, QueryTriggerMode.Include);
        for (int i = 0; i < found; i++)
        {
            if (extinguishBuffer[i].Owner is SceneObject target && target.GetComponent<FirePartController>() is { } part) part.TakeWater(ExtinguishPower);
            extinguishBuffer[i] = null!;
        }
    }

    private void StepSwitch(float deltaTime)
    {
        if (widthTime >= 0f)
        {
            widthTime += deltaTime;
            float t = MathF.Min(1f, widthTime / SwitchWidthSeconds);
            CurrentFlowWidthNorm = widthFrom + (widthTo - widthFrom) * t;
            FlowController?.SetWidth(FlowWidthRange.Lerp(CurrentFlowWidthNorm));
            if (t >= 1f) widthTime = -1f;
        }
        if (distanceTime < 0f) return;
        distanceTime += deltaTime;
        float s = MathF.Min(1f, distanceTime / SwitchDistanceSeconds);
        CurrentDistanceNorm = distanceFrom + (distanceTo - distanceFrom) * s;
        Aim(Vector2.Zero, 0f);
        if (s >= 1f) FinishSwitch();
    }

    /// <summary>Ends a running switch at once: off leaves the gun off, on leaves it at its mid reach.</summary>
    private void FinishSwitch()
    {
        if (distanceTime < 0f && widthTime < 0f) { followInput = true; return; }
        CurrentDistanceNorm = distanceTo;
        CurrentFlowWidthNorm = widthTo;
        FlowController?.SetWidth(FlowWidthRange.Lerp(CurrentFlowWidthNorm));
        distanceTime = -1f;
        widthTime = -1f;
        if (distanceTo <= 0f && IsWaterGunEnabled)
        {
            IsWaterGunEnabled = false;
            FlowController?.SetActive(false);
        }
        followInput = true;
    }
}
