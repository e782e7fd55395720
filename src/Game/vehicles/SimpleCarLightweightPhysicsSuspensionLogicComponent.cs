/*
 * Prepares a traffic car's wheels once, when it is restored, and keeps them for the physics
 * component to drive. OnRestore reads the axles from the parent's settings, has Wheel set up each
 * collider and describe it in a LightweightWheelState, then sets the body's centre of mass.
 * SimpleCarLightweightPhysicsLogicComponent fetches the list through GetWheelData in its fixed
 * step.
 */
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>A traffic car's wheels: every axle's colliders with fixed grip, the radius of the car's road wheel, and the centre of mass.</summary>
public sealed class SimpleCarLightweightPhysicsSuspensionLogicComponent : EntityLogicComponent
{
    public static readonly WheelFrictionCurve ForwardFriction = new(0.4f, 1f, 0.8f, 0.5f, 2f);
    public static readonly WheelFrictionCurve SidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f, 2f);
    public const float WheelDampingRate = 1f;

    private SimpleCarLightweightPhysicsSuspensionDataComponent data = null!;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarLightweightPhysicsSuspensionDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a traffic car's wheels need their data");
        var settings = Owner.Parent?.GetLogicComponent<SimpleCarSettingLogicComponent>()
                       ?? throw new InvalidOperationException($"{Owner.Name}: a traffic car's wheels sit on a car with settings");
        data.CarSettings = settings;
        var axes = settings.GetWheelAxes();
        // Two places per axle, so axle 1 fills indices 2 and 3.
        var wheels = new LightweightWheelState[axes.Length * 2];
        for (int j = 0; j < axes.Length; j++)
        {
            wheels[2 * j] = Wheel(2 * j, axes[j].LeftWheel, axes[j], settings);
            wheels[2 * j + 1] = Wheel(2 * j + 1, axes[j].RightWheel, axes[j], settings);
        }
        data.WheelData = wheels;
        // Besides its effect on handling, this offset is what PlaceAt uses to position the body.
        if (settings.GetRigidBody() is { } body) body.CentreOfMass = settings.GetCentreOfMassOffset();
        // Made once, through the first wheel; with no axles, or no collider there, the substeps
        // are left as they are.
        if (wheels.Length > 0) wheels[0].Collider?.Wheel?.ConfigureVehicleSubsteps(30f, 8, 20);
    }

    public LightweightWheelState[] GetWheelData() => data.WheelData;

    /// <summary>
    /// A side without a collider still gets a state, which keeps the left and right indices in
    /// step; ApplyTorques skips such a wheel.
    /// </summary>
    private static LightweightWheelState Wheel(int index, WheelColliderComponent? collider, WheelAxisData axis, SimpleCarSettingLogicComponent settings)
    {
        if (collider?.Wheel is { } wheel)
        {
            // The radius is set on the collider component, the friction and damping on the physics
            // wheel beneath it.
            collider.Radius = settings.Data.WheelRadius;
            wheel.ForwardFriction = ForwardFriction;
            wheel.SidewaysFriction = SidewaysFriction;
            wheel.DampingRate = WheelDampingRate;
        }
        return new LightweightWheelState
        {
            Index = index,
            Collider = collider,
            WheelItem = settings.GetDefaultWheelItemName(),
            DriveShare = axis.DriveShare,
            IsSteered = axis.IsSteered,
            IsRearAxle = axis.IsRearAxle,
        };
    }
}
