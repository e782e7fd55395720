using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A wheel on the nearest rigid body above its object, mounted where the object stands. The wheel is made once the
/// body exists and taken out of the world when the component is disabled; the tunables set here reach it either way.
/// </summary>
public sealed class WheelColliderComponent : Component
{
    private WheelCollider? wheel;
    private float radius = 0.4f;
    private float suspensionDistance = 0.25f;
    private float spring = 35000f;
    private float damper = 4500f;
    private float targetPosition = 0.5f;
    private float mass = 20f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            if (wheel is not null) wheel.Radius = value;
        }
    }

    public float SuspensionDistance
    {
        get => suspensionDistance;
        set
        {
            suspensionDistance = value;
            if (wheel is not null) wheel.SuspensionDistance = value;
        }
    }

    public float Spring
    {
        get => spring;
        set
        {
            spring = value;
            if (wheel is not null) wheel.Spring = value;
        }
    }

    public float Damper
    {
        get => damper;
        set
        {
            damper = value;
            if (wheel is not null) wheel.Damper = value;
        }
    }

    public float TargetPosition
    {
        get => targetPosition;
        set
        {
            targetPosition = value;
            if (wheel is not null) wheel.TargetPosition = value;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            if (wheel is not null) wheel.Mass = value;
        }
    }

    /// <summary>The wheel in the physics world; null until its body exists.</summary>
    public WheelCollider? Wheel => wheel ??= Create();

    protected override void OnEnable() => wheel ??= Create();

    protected override void OnDisable()
    {
        wheel?.Remove();
        wheel = null;
    }

    private WheelCollider? Create()
    {
        var rigid = GetComponentInParent<RigidBodyComponent>();
        if (rigid?.Body is not { } body) return null;
        return new WheelCollider(body, rigid.Transform.InverseTransformPoint(Transform.Position))
        {
            Radius = radius,
            SuspensionDistance = suspensionDistance,
            Spring = spring,
            Damper = damper,
            TargetPosition = targetPosition,
            Mass = mass,
        };
    }
}
