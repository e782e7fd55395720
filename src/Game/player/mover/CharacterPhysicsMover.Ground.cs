/*
 * Works out what the world did to the character, in the two halves of Sense. ComputeImpact
 * compares the measured motion with the wanted one and adds the surplus to momentum; CheckGround
 * then casts the sensor and refreshes grounding, height correction and platform velocity. The
 * order matters: the impact must be measured against the platform velocity Apply used, before
 * CheckGround replaces it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.Mover;

public sealed partial class CharacterPhysicsMover
{
    /// <summary>The sensor's reach without the extension; the extension adds one step height.</summary>
    public float BaseSensorRange => baseSensorRange;

    public float ExtendedSensorRange => baseSensorRange + ColliderHeight * StepHeight;

    public Vector3 GroundAdjustmentVelocity => groundAdjustmentVelocity;

    public Vector3 PlatformVelocity => platformVelocity;

    /// <summary>
    /// Motion across the desired direction counts whole, motion beyond the desired speed counts its excess; that is
    /// a push (a wall, a car), kept as momentum. The desired velocity compared is the previous step's.
    /// </summary>
    private float ComputeImpact()
    {
        var expected = measuredVelocity - platformVelocity - momentum;
        var difference = expected - desiredVelocity;
        difference.Y = 0f;
        if (difference.LengthSquared() <= ImpactThresholdSquared) return 0f;
        var push = new Vector3(ImpactOnAxis(expected.X, desiredVelocity.X), 0f, ImpactOnAxis(expected.Z, desiredVelocity.Z));
        float speed = push.Length();
        if (!(speed > 0f)) return 0f;
        momentum += push * MomentumFromImpact;
        return speed;
    }

    /// <summary>
    /// With desired 3, actual 5 gives 2, actual 2 gives 0 and actual -1 gives -1, so being slowed
    /// by an obstacle is no push. Negative desired values mirror this.
    /// </summary>
    private static float ImpactOnAxis(float actual, float desired)
    {
        if (desired >= 0f)
        {
            if (actual <= 0f) return actual;
            return actual - desired > 0f ? actual - desired : 0f;
        }
        if (actual >= 0f) return actual;
        return actual - desired < 0f ? actual - desired : 0f;
    }

    private void CheckGround(float dt)
    {
        groundAdjustmentVelocity = Vector3.Zero;
        if (Sensor is null) return;
        Sensor.CastLength = UseExtendedSensorRange ? ExtendedSensorRange : baseSensorRange;
        Sensor.Cast(PhysicsSystem.World);
        SceneObject? ground = null;
        if (Sensor.HasHit)
        {
            IsGrounded = CharacterVectorMath.AngleDegrees(Sensor.HitNormal, Transform.Up) < SlopeLimit;
            // Speed that closes the height error in one step: with height 2 and step height 0.25
            // the target distance is 1.25, so a hit at 1.2 and dt 0.02 give 2.5 upward. A farther
            // hit gives a downward speed.
            groundAdjustmentVelocity = Transform.Up * ((SensorLength(ColliderHeight) - Sensor.HitDistance) / dt);
            ground = Sensor.FirstHitObject;
        }
        else
        {
            IsGrounded = false;
        }
        // The component lookup is repeated only when the ground object changes.
        if (!ReferenceEquals(ground, groundObject))
        {
            groundObject = ground;
            groundVolume = ground?.GetComponent<IMovingVolumeVelocity>();
        }
        // A registered volume wins over the one underfoot; with neither, platform velocity fades
        // by drag instead of stopping at once.
        var volume = CurrentMovingVolume ?? groundVolume;
        platformVelocity = volume is not null
            ? CharacterVectorMath.ClampLength(volume.GetVelocityAt(BodyPosition, dt), MaxPlatformSpeed)
            : CharacterVectorMath.Drag(platformVelocity, IsGrounded ? GroundedMomentumFriction : AirborneMomentumFriction, dt);
    }
}
