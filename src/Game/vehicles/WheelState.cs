using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Vehicles;

/// <summary>One wheel of a player car: its collider, its mounted tyre item and grip, and its placing colliders.</summary>
public sealed class WheelState
{
    public WheelState(int index, WheelColliderComponent collider)
    {
        Index = index;
        Collider = collider;
    }

    public int Index { get; }

    public WheelColliderComponent Collider { get; }

    public WheelCollider? Wheel => Collider.Wheel;

    public bool Mounted { get; set; }

    /// <summary>The collider's centre at the axle's rest height, in car space.</summary>
    public Vector3 RestCenter { get; set; }

    public bool Flat { get; set; }

    public float TireWearPerSecond { get; set; }

    public ItemHolder WheelItem { get; set; } = NullItemHolder.Instance;

    public TireType TireType { get; set; }

    public bool Grounded { get; set; }

    public WheelHit GroundHit { get; set; }

    /// <summary>The smoothed torque last given to the collider.</summary>
    public float AppliedMotorTorque { get; set; }

    /// <summary>Seconds since the game started; negative: never touched.</summary>
    public double LastTouchTime { get; set; } = double.NegativeInfinity;

    public BoxCollider? PlacerTrigger { get; set; }

    public Transform? InteractionPoint { get; set; }

    public BoxCollider? InteractionCollider { get; set; }

    public string GroundMaterialName { get; set; } = string.Empty;

    /// <summary>The ground collider the grip was last set for.</summary>
    public Collider? GroundCollider { get; set; }
}
