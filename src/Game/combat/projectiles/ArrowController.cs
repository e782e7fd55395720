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
/// A flying arrow: leaves at 150 u/s, falls under gravity, and strikes the first thing it touches. It flies as a
/// kinematic body moved along its path each step, and that path is swept, so at its speed it can neither pass
/// through a thin board nor be thrown off course by the contacts the solver predicts around a fast body.
/// </summary>
public sealed class ArrowController : Component, IPoolable, IFrameTicker, IFixedStepTicker
{
    public const float Speed = 150f;
    public const float FlightLifetime = 15f;
    public const float StuckLifetime = 5f;
    public const string HitLog = "Arrow hit {0}";
    public const float ContactReach = 0.4f;

    /// <summary>Enough for every kind of thing on an island; a hit on anything past these formats its line anew.</summary>
    public const int MaxCachedHitLines = 256;

    // Arrows strike the same few things over and over: their log lines are made once, not at every hit.
    private static readonly Dictionary<string, string> HitLines = new(StringComparer.Ordinal);

    private RigidBodyComponent? body;
    private ColliderComponent? ownCollider;
    private Vector3 lastPosition;
    private PhysicsBody? hookedBody;

    public ItemBase Item { get; set; } = NullItemBase.Instance;

    public Vector3 Direction { get; private set; }

    /// <summary>The flight's velocity; gravity bends it each step.</summary>
    public Vector3 Velocity { get; private set; }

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
            body.IsKinematic = true;
            body.RotationLock = RotationLock.None;
        }
        if (ownCollider?.Collider is { } collider) collider.Enabled = true;
        Transform.Rotation = EulerAngles.LookRotation(Direction, UpFor(Direction));
        body?.Body?.Teleport(Transform.Position, Transform.Rotation);
        Velocity = Direction * Speed;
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
        if (!Stuck && Velocity.LengthSquared() > 1e-4f) Transform.Rotation = EulerAngles.LookRotation(Vector3.Normalize(Velocity), UpFor(Velocity));
    }

    /// <summary>One step of flight, swept from where the arrow was to where it will be.</summary>
    public void FixedTick(float step)
    {
        if (Parked || Stuck) return;
        var from = lastPosition;
        var to = from + Velocity * step;
        Velocity += PhysicsSystem.World.Gravity * step;
        var path = to - from;
        float length = path.Length();
        if (length > 1e-5f && PhysicsSystem.World.Raycast(from, path / length, length, out var hit,
                PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore, body?.Body))
        {
            Transform.Position = hit.Point;
            body?.Body?.Teleport(hit.Point, Transform.Rotation);
            OnContact((hit.BodyOwner ?? hit.Owner) as SceneObject, hit.Owner as SceneObject);
            return;
        }
        Transform.Position = to;
        lastPosition = to;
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

    protected override void OnDestroy() => Unhook();

    /// <summary>The body is made anew each time the arrow is switched on, so each launch listens to the current one.</summary>
    private void HookContacts()
    {
        if (ReferenceEquals(hookedBody, body?.Body)) return;
        Unhook();
        if (body?.Body is not { } physics) return;
        physics.CollisionEnter += OnCollision;
        hookedBody = physics;
    }

    private void Unhook()
    {
        if (hookedBody is not null) hookedBody.CollisionEnter -= OnCollision;
        hookedBody = null;
    }

    private void OnCollision(PhysicsCollision collision)
    {
        // The solver also reports contacts it only predicts around a moving body: only one at the arrow counts.
        if (Stuck || Parked || Vector3.DistanceSquared(collision.Point, Transform.Position) > ContactReach * ContactReach) return;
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
                body.IsKinematic = true;
                body.RotationLock = RotationLock.All;
            }
            if (ownCollider?.Collider is { } collider) collider.Enabled = false;
            Transform.SetParent(surface.Transform, keepWorldPose: true);
        }
        else if (body is not null)
        {
            body.IsKinematic = false;
            body.RotationLock = RotationLock.Z;
            if (body.Body is { } physics)
            {
                physics.Velocity = Vector3.Zero;
                physics.AngularVelocity = Vector3.Zero;
            }
        }
        Lifetime = StuckLifetime;
        Log.Info(HitLine(BlowFeedback.NameOf(struck)));
        var hitable = struck?.GetComponent<IHitable>() ?? struckBody?.GetComponent<IHitable>();
        if (hitable is null) return;
        hitable.OnHit(HitMessage.Create(FireWeaponShots.Player()?.Target, Item));
        ShotHits.ShowHitIndicator();
        BlowFeedback.ShowDamage(hitable);
    }

    internal static string HitLine(string struckName)
    {
        lock (HitLines)
        {
            if (HitLines.TryGetValue(struckName, out var line)) return line;
            line = string.Format(System.Globalization.CultureInfo.InvariantCulture, HitLog, struckName);
            if (HitLines.Count < MaxCachedHitLines) HitLines[struckName] = line;
            return line;
        }
    }

    private void ReturnToPool()
    {
        if (ProjectilePool.Level is { } pool) pool.Return(ProjectilePool.NameFor(Item), this, underRoot: true);
        else SceneObject.Destroy();
    }

    private static Vector3 UpFor(Vector3 direction) => MathF.Abs(Vector3.Normalize(direction).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
}
