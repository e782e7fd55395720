using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>
/// A flying arrow: leaves at 150 u/s, falls under gravity, and strikes the first thing it touches. Besides the
/// body's own contacts it sweeps the path of every step, so at its speed it cannot pass through a thin board.
/// </summary>
public sealed class ArrowController : Component, IPoolable, IFrameTicker, IFixedStepTicker
{
    public const float Speed = 150f;
    public const float FlightLifetime = 15f;
    public const float StuckLifetime = 5f;
    public const string HitLog = "Arrow hit {0}";

    private RigidBodyComponent? body;
    private ColliderComponent? ownCollider;
    private Vector3 lastPosition;
    private bool hooked;

    public ItemBase Item { get; set; } = NullItemBase.Instance;

    public Vector3 Direction { get; private set; }

    public float Lifetime { get; private set; } = FlightLifetime;

    public bool Stuck { get; private set; }

    public bool Parked { get; private set; }

    /// <summary>What the arrow struck first, for the log and tests.</summary>
    public SceneObject? StruckObject { get; private set; }

    public void Setup()
    {
        body = GetComponent<RigidBodyComponent>();
        ownCollider = GetComponent<ColliderComponent>();
        Lifetime = FlightLifetime;
        HookContacts();
    }

    public void Launch(Vector3 direction)
    {
        HookContacts();
        Direction = Vector3.Normalize(direction);
        if (body is not null)
        {
            body.IsKinematic = false;
            body.RotationLock = RotationLock.None;
        }
        if (ownCollider?.Collider is { } collider) collider.Enabled = true;
        Transform.Rotation = EulerAngles.LookRotation(Direction, UpFor(Direction));
        if (body?.Body is { } physics)
        {
            physics.Teleport(Transform.Position, Transform.Rotation);
            physics.Velocity = Direction * Speed;
            physics.AngularVelocity = Vector3.Zero;
        }
        lastPosition = Transform.Position;
        Stuck = false;
        Parked = false;
        StruckObject = null;
    }

    public void Tick(float deltaTime)
    {
        if (Parked) return;
        Lifetime -= deltaTime;
        if (Lifetime <= 0f)
        {
            ReturnToPool();
            return;
        }
        if (!Stuck && body?.Body is { } physics && physics.Velocity.LengthSquared() > 1e-4f)
            Transform.Rotation = EulerAngles.LookRotation(Vector3.Normalize(physics.Velocity), UpFor(physics.Velocity));
    }

    /// <summary>The path since the last step, cast as a ray: the contact a fast arrow's body would miss.</summary>
    public void FixedTick(float step)
    {
        if (Parked || Stuck || body?.Body is not { } physics) return;
        var position = physics.Position;
        var path = position - lastPosition;
        float length = path.Length();
        if (length > 1e-5f && PhysicsSystem.World.Raycast(lastPosition, path / length, length, out var hit,
                PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore, physics))
        {
            Transform.Position = hit.Point;
            physics.Teleport(hit.Point, Transform.Rotation);
            OnContact((hit.BodyOwner ?? hit.Owner) as SceneObject, hit.Owner as SceneObject);
            return;
        }
        lastPosition = position;
    }

    public void OnReturnToPool()
    {
        Stuck = true;
        Parked = true;
    }

    public void OnTakeFromPool()
    {
        Transform.LocalScale = Vector3.One;
        Lifetime = FlightLifetime;
    }

    public Transform GetTransform() => Transform;

    protected override void OnDestroy()
    {
        if (hooked && body?.Body is { } physics) physics.CollisionEnter -= OnCollision;
        hooked = false;
    }

    private void HookContacts()
    {
        if (hooked || body?.Body is not { } physics) return;
        physics.CollisionEnter += OnCollision;
        hooked = true;
    }

    private void OnCollision(PhysicsCollision collision)
    {
        if (Stuck || Parked) return;
        var other = collision.Other.Owner as SceneObject;
        OnContact(other, other);
    }

    /// <summary>Only the first contact counts: it sticks in a marked surface or drops; a hitable takes the arrow's hit.</summary>
    internal void OnContact(SceneObject? struckBody, SceneObject? struckCollider)
    {
        if (Stuck || Parked) return;
        Stuck = true;
        var struck = struckCollider ?? struckBody;
        StruckObject = struck;
        var surface = struck?.GetComponentInParent<ArrowReparent>();
        if (surface is not null)
        {
            if (body is not null)
            {
                if (body.Body is { } physics)
                {
                    physics.Velocity = Vector3.Zero;
                    physics.AngularVelocity = Vector3.Zero;
                }
                body.IsKinematic = true;
                body.RotationLock = RotationLock.All;
            }
            if (ownCollider?.Collider is { } collider) collider.Enabled = false;
            Transform.SetParent(surface.Transform, keepWorldPose: true);
        }
        else if (body?.Body is { } physics)
        {
            body.RotationLock = RotationLock.Z;
            physics.Velocity = Vector3.Zero;
            physics.AngularVelocity = Vector3.Zero;
        }
        Lifetime = StuckLifetime;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, HitLog, BlowFeedback.NameOf(struck)));
        var hitable = struck?.GetComponent<IHitable>() ?? struckBody?.GetComponent<IHitable>();
        if (hitable is null) return;
        hitable.OnHit(HitMessage.Create(FireWeaponShots.Player()?.Target, Item));
        ShotHits.ShowHitIndicator();
        BlowFeedback.ShowDamage(hitable);
    }

    private void ReturnToPool()
    {
        if (ProjectilePool.Level is { } pool) pool.Return(ProjectilePool.NameFor(Item), this, underRoot: true);
        else SceneObject.Destroy();
    }

    private static Vector3 UpFor(Vector3 direction) => MathF.Abs(Vector3.Normalize(direction).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
}
