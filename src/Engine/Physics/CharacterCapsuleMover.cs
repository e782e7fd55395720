using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A kinematic capsule that walks: each move steps up over low edges, slides along walls and climbs slopes up to
/// the slope limit, then settles on the ground beneath. The object's origin is at the capsule's foot. Its own
/// capsule collider lets rays, triggers and other bodies meet it; navigation builds leave it out.
/// </summary>
public sealed class CharacterCapsuleMover : Component, INavMeshSourceExcluded
{
    public const int SlideIterations = 4;
    private const float MinMove = 1e-5f;

    private CapsuleCollider? capsule;
    private bool colliderEnabled = true;

    public float Radius { get; set; } = 0.3f;

    public float Height { get; set; } = 1.8f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest walkable ground, degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap the sweeps keep from what they touch, so a resting capsule never starts a move inside it.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>What the capsule bumps into; by default everything but triggers.</summary>
    public int CollisionMask { get; set; } = PhysicsLayers.AllLayers;

    public bool IsGrounded { get; private set; }

    /// <summary>The last move's displacement over its time.</summary>
    public Vector3 Velocity { get; private set; }

    public CapsuleCollider? Capsule => capsule;

    public bool ColliderEnabled
    {
        get => colliderEnabled;
        set
        {
            colliderEnabled = value;
            if (capsule != null) capsule.Enabled = value;
        }
    }

    protected override void OnEnable()
    {
        capsule ??= SceneObject.GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        capsule.Enabled = colliderEnabled;
    }

    /// <summary>Moves by <paramref name="motion"/> over <paramref name="deltaTime"/> seconds with collisions.</summary>
    public void Move(Vector3 motion, float deltaTime)
    {
        var start = Transform.Position;
        var position = start;
        bool wasGrounded = IsGrounded;
        if (motion.Y > 0f) position.Y += Sweep(position, Vector3.UnitY, motion.Y, out _);
        position = Slide(position, new Vector3(motion.X, 0f, motion.Z), wasGrounded);

        float fall = MathF.Max(0f, -motion.Y);
        // Walking down a slope or off a low step keeps the feet on the ground.
        float snap = wasGrounded && motion.Y <= 0f ? StepOffset : 0f;
        // The probe starts a little up, so feet that sank into the ground by a sweep's tolerance come back onto it;
        // the head has far more room than that under anything a capsule walks beneath.
        float rise = wasGrounded ? SkinWidth * 2f : 0f;
        float travelled = Sweep(position + Vector3.UnitY * rise, -Vector3.UnitY, rise + MathF.Max(fall + snap, SkinWidth), out var ground);
        if (ground is { Distance: <= 0f })
        {
            // The probe began inside something (a wall beside, another walker): its hit says nothing of the ground,
            // and lifting by the rise on every move would climb that thing without end. Leave it the shortest way
            // out, then probe again from there.
            position = PushOut(position);
            rise = 0f;
            travelled = Sweep(position, -Vector3.UnitY, MathF.Max(fall + snap, SkinWidth), out ground);
        }
        if (ground is { Distance: <= 0f })
        {
            // Still inside: hold the height rather than rise or sink through it.
            IsGrounded = wasGrounded;
        }
        else if (ground is { } hit)
        {
            position.Y += rise - travelled;
            // Resting on an edge counts: the rounded foot meets it at a slant.
            IsGrounded = IsSupport(hit.Normal);
        }
        else
        {
            position.Y -= fall;
            IsGrounded = false;
        }
        Transform.Position = position;
        Velocity = deltaTime > 0f ? (position - start) / deltaTime : Vector3.Zero;
    }

    /// <summary>Moves level, sliding along walls; a grounded capsule first tries to step up over what it meets.</summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, bool mayStep)
    {
        var remaining = motion;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < MinMove) break;
            var direction = remaining / length;
            float travelled = Sweep(position, direction, length, out var blocked);
            position += direction * travelled;
            if (blocked is not { } hit) break;
            var normal = hit.Normal;
            if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
            float left = length - travelled;
            if (!IsWalkable(normal))
            {
                if (mayStep && TryStep(position, direction, left, out var stepped, out float steppedLeft))
                {
                    mayStep = false;
                    position = stepped;
                    remaining = direction * steppedLeft;
                    continue;
                }
                // A wall: slide along it level, never up it.
                normal.Y = 0f;
                if (normal.LengthSquared() < 1e-8f) break;
                normal = Vector3.Normalize(normal);
            }
            var rest = direction * left;
            remaining = rest - normal * Vector3.Dot(rest, normal);
        }
        return position;
    }

    /// <summary>Up by the step height, on, and down onto walkable ground no higher than a step; false when that does not get further.</summary>
    private bool TryStep(Vector3 position, Vector3 direction, float distance, out Vector3 stepped, out float left)
    {
        stepped = position;
        left = distance;
        float lift = Sweep(position, Vector3.UnitY, StepOffset, out _);
        var raised = position + Vector3.UnitY * lift;
        float ahead = Sweep(raised, direction, distance, out _);
        if (ahead < MinMove * 10f) return false;
        var over = raised + direction * ahead;
        float drop = Sweep(over, -Vector3.UnitY, lift + SkinWidth, out var ground);
        if (ground is not { } hit || !IsSupport(hit.Normal) || !StepTopIsWalkable(over, direction, lift)) return false;
        stepped = over - Vector3.UnitY * drop;
        left = distance - ahead;
        return true;
    }

    /// <summary>The capsule moved out of the solid shapes it overlaps, by spheres from foot to head, keeping the skin gap.</summary>
    private Vector3 PushOut(Vector3 position)
    {
        var ignore = capsule?.Collider?.Body;
        float top = MathF.Max(Radius, Height - Radius);
        Span<float> heights = [Radius, (Radius + top) * 0.5f, top];
        foreach (float height in heights)
        {
            var centre = position + Vector3.UnitY * height;
            position += PhysicsSystem.World.PushSphereOut(centre, Radius, CollisionMask, ignore, SkinWidth) - centre;
        }
        return position;
    }

    /// <summary>How far the capsule at <paramref name="position"/> can go along a direction, keeping the skin gap.</summary>
    private float Sweep(Vector3 position, Vector3 direction, float distance, out PhysicsHit? hit)
    {
        float castRadius = MathF.Max(0.01f, Radius - SkinWidth);
        var bottom = position + Vector3.UnitY * Radius;
        var top = position + Vector3.UnitY * MathF.Max(Radius, Height - Radius);
        var ignore = capsule?.Collider?.Body;
        if (PhysicsSystem.World.CapsuleCast(bottom, top, castRadius, direction, distance + SkinWidth, out var found, CollisionMask, QueryTriggerMode.Ignore, ignore))
        {
            hit = found;
            return MathF.Max(0f, found.Distance - SkinWidth);
        }
        hit = null;
        return distance;
    }

    /// <summary>What lies ahead under the foot is level enough to stand on: a step's top, not a steep slope.</summary>
    private bool StepTopIsWalkable(Vector3 over, Vector3 direction, float lift)
    {
        var probe = over + direction * Radius + Vector3.UnitY * (SkinWidth + 0.01f);
        return PhysicsSystem.World.Raycast(probe, -Vector3.UnitY, lift + StepOffset, out var top, CollisionMask, QueryTriggerMode.Ignore, capsule?.Collider?.Body)
            && IsWalkable(top.Normal);
    }

    private static bool IsSupport(Vector3 normal) => normal.LengthSquared() > 1e-8f && Vector3.Normalize(normal).Y > 0.05f;

    private bool IsWalkable(Vector3 normal) =>
        normal.LengthSquared() > 1e-8f && Vector3.Dot(Vector3.Normalize(normal), Vector3.UnitY) >= MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-4f;
}
