using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A wheel on the nearest rigid body above its object, mounted where the object stands. The wheel is made once the
/// body exists and taken out of the world when the component is disabled; its tunables carry over.
/// </summary>
public sealed class WheelColliderComponent : Component
{
    private WheelCollider? wheel;

    public float Radius { get; set; } = 0.4f;

    public float SuspensionDistance { get; set; } = 0.25f;

    public float Spring { get; set; } = 35000f;

    public float Damper { get; set; } = 4500f;

    public float TargetPosition { get; set; } = 0.5f;

    public float Mass { get; set; } = 20f;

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
            Radius = Radius,
            SuspensionDistance = SuspensionDistance,
            Spring = Spring,
            Damper = Damper,
            TargetPosition = TargetPosition,
            Mass = Mass,
        };
    }
}
