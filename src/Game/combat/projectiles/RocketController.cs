/*
 * Flies a rocket by hand, without the physics solver, and blows it up where its path first meets a
 * collider. Setup binds the item and caches the components, Launch sets the speeds and clears the
 * flags, and FixedTick then moves the rocket until its ray hits something. Explode hides the
 * rocket and leaves the damage to an ExplosiveObject on the same object. One Lifetime countdown
 * serves both the flight and the time after the explosion, and at zero the rocket goes back to the
 * pool.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>
/// A rocket or grenade: moves its own transform each step (with its own fall when it has gravity influence) and
/// explodes on the first thing its path meets.
/// </summary>
public sealed class RocketController : Component, IPoolable, IFixedStepTicker
{
    public const float FlightLifetime = 16f;
    public const float ExplodedLifetime = 3f;
    public const float EffectSeconds = 5f;
    public const string ExplodedLog = "Rocket exploded at {0}: {1} hit";

    private RigidBodyComponent? body;
    private ColliderComponent? ownCollider;

    public SceneObject? RocketBody { get; set; }

    public ParticleSystem? RocketSmokeParticleSystem { get; set; }

    /// <summary>
    /// A single particle system, not the component class that has the same name.
    /// </summary>
    public ParticleSystem? ExplosiveParticleController { get; set; }

    public float _gravityInfluence { get; set; }

    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public ExplosiveItemProperties Properties { get; private set; } = new(Coastborne.Game.Core.Json.JsonNode.Null());

    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Kept apart from Velocity so that gravity can change it step by step; FixedTick adds both to
    /// the position.
    /// </summary>
    public float VerticalSpeed { get; private set; }

    public float Lifetime { get; private set; } = FlightLifetime;

    public bool Exploded { get; private set; }

    public bool Parked { get; private set; }

    public void Setup(ItemBase item)
    {
        Item = item;
        Properties = new ExplosiveItemProperties(item.RawData);
        body = GetComponent<RigidBodyComponent>();
        ownCollider = GetComponent<ColliderComponent>();
        Lifetime = FlightLifetime;
    }

    /// <summary>
    /// The direction need not have unit length but must not be zero, since normalizing a zero
    /// vector gives NaN. Lifetime is not reset here: Setup and OnTakeFromPool do that.
    /// </summary>
    public void Launch(float speed, Vector3 direction)
    {
        RocketBody?.SetActive(true);
        RocketSmokeParticleSystem?.Play();
        var heading = Vector3.Normalize(direction);
        Velocity = heading * speed;
        VerticalSpeed = 0f;
        // With gravity the vertical part moves into VerticalSpeed and leaves Velocity, or
        // FixedTick would count it twice. Speed 20 along (0.6, 0.8, 0) gives Velocity (12, 0, 0)
        // and VerticalSpeed 16.
        if (MathF.Abs(_gravityInfluence) > 0.1f)
        {
            VerticalSpeed = heading.Y * speed;
            Velocity = new Vector3(Velocity.X, 0f, Velocity.Z);
        }
        if (body is not null) body.IsKinematic = true;
        if (ownCollider?.Collider is { } collider) collider.Enabled = true;
        Orient();
        Exploded = false;
        Parked = false;
    }

    public void FixedTick(float step)
    {
        if (Parked) return;
        Lifetime -= step;
        // Stands before the Exploded check because an exploded rocket must still count down to its
        // return.
        if (Lifetime <= 0f)
        {
            ProjectilePool.Level?.Return(ProjectilePool.NameFor(Item), this, underRoot: true);
            return;
        }
        if (Exploded) return;
        var from = Transform.Position;
        var to = from + Velocity * step;
        if (MathF.Abs(_gravityInfluence) > 0.01f)
        {
            // The sign of the influence sets the direction: at -1 a step of 0.02 s changes the
            // speed by -0.196, which is downwards.
            VerticalSpeed += step * _gravityInfluence * 9.81f;
            to.Y += step * VerticalSpeed;
        }
        var path = to - from;
        float length = path.Length();
        // The ray covers the whole step, so a fast rocket can't skip a thin wall: at 50 m/s and
        // 0.02 s it checks the full metre. The length test keeps a resting rocket from dividing by
        // zero.
        if (length > 1e-5f && PhysicsSystem.World.Raycast(from, path / length, length, out var hit,
                PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore, body?.Body))
        {
            // Must come before Explode, because ExplosiveObject takes its centre from this
            // transform.
            Transform.Position = hit.Point;
            Explode(hit.Point, hit.Normal, (hit.BodyOwner ?? hit.Owner) as SceneObject);
            return;
        }
        Transform.Position = to;
        Orient();
    }

    public void OnReturnToPool()
    {
        // Parked stops FixedTick altogether, countdown included, until the next Launch clears it.
        Parked = true;
        Exploded = true;
    }

    public void OnTakeFromPool() => Lifetime = FlightLifetime;

    public Transform GetTransform() => Transform;

    private void Explode(Vector3 point, Vector3 normal, SceneObject? struck)
    {
        Exploded = true;
        Lifetime = ExplodedLifetime;
        RocketSmokeParticleSystem?.Stop();
        RocketBody?.SetActive(false);
        if (ownCollider?.Collider is { } collider) collider.Enabled = false;
        if (Properties.ExplosionSound.Length > 0) SoundManager.Instance?.PlayGameFx(Properties.ExplosionSound, 0f, 1f, false);
        int hits = (GetComponent<ExplosiveObject>() ?? SceneObject.AddComponent<ExplosiveObject>()).Explode(Item, Properties);
        Log.Info(string.Format(CultureInfo.InvariantCulture, ExplodedLog, BlowFeedback.NameOf(struck), hits));
        if (ExplosiveParticleController is not { } effect) return;
        effect.Transform.Position = point;
        // A look rotation needs an up vector that isn't parallel to its direction, so a nearly
        // vertical normal, as on flat ground, uses Z instead of Y.
        effect.Transform.Rotation = EulerAngles.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        effect.Play();
        StartRoutine(StopEffectLater(effect));
    }

    private IEnumerator StopEffectLater(ParticleSystem effect)
    {
        yield return new WaitForSeconds(EffectSeconds);
        // Does nothing if the rocket's object has been switched off during the wait.
        if (SceneObject.ActiveInHierarchy) effect.Stop();
    }

    private void Orient()
    {
        var look = new Vector3(Velocity.X, MathF.Abs(_gravityInfluence) > 0.1f ? VerticalSpeed : Velocity.Y, Velocity.Z);
        // Almost without speed there is no direction to face, so the last rotation stays.
        if (look.LengthSquared() < 1e-6f) return;
        look = Vector3.Normalize(look);
        Transform.Rotation = EulerAngles.LookRotation(look, MathF.Abs(look.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
    }
}
