/*
 * Probes the surface below the character and keeps the result until the next cast. The owner sets
 * origin, direction, type and sizes, calls RebuildRayLayout whenever radius, rows or ray count
 * change, and then calls Cast once per step. Cast clears the shared hit fields, turns the origin
 * into world space and hands over to one of three private casts, which fill those fields only on a
 * hit. Readers should therefore check HasHit before they use distance or point.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.Mover;

/// <summary>
/// The mover's ground probe: a ray, a ring array of rays or a sphere cast from a point in the character's space.
/// Its lists and ray offsets are reused on every cast; the character's own body is left out of every query.
/// </summary>
public sealed class CharacterPhysicsSensor
{
    /// <summary>
    /// The correcting ray starts one unit before the hit point, so it reaches 0.5 beyond it.
    /// </summary>
    public const float NormalCorrectionRayLength = 1.5f;
    public const float NormalCorrectionMaxAngle = 89f;

    private readonly Transform transform;
    private readonly List<Vector3> rayStartOffsets = [];

    public CharacterPhysicsSensor(Transform transform, PhysicsBody? ignoredBody)
    {
        this.transform = transform;
        IgnoredBody = ignoredBody;
    }

    public float CastLength { get; set; } = 1f;

    public float SphereRadius { get; set; } = 0.2f;

    /// <summary>
    /// Held in the transform's local space, so the origin follows the character without being set
    /// again.
    /// </summary>
    public Vector3 OriginOffset { get; private set; }

    public CastDirection CastDirection { get; private set; } = CastDirection.Forward;

    public CastType CastType { get; set; } = CastType.Raycast;

    public int LayerMask { get; set; } = PhysicsLayers.SensorDefaultMask;

    public bool CorrectNormal { get; set; }

    public bool CorrectDistance { get; set; }

    public int RayCount { get; set; } = 9;

    public int Rows { get; set; } = 3;

    public bool OffsetRows { get; set; }

    /// <summary>The character's own body, which casts must not hit.</summary>
    public PhysicsBody? IgnoredBody { get; set; }

    public bool HasHit { get; private set; }

    public Vector3 HitPoint { get; private set; }

    public Vector3 HitNormal { get; private set; }

    public float HitDistance { get; private set; }

    /// <summary>
    /// Survives from cast to cast, unlike the other hit values, as the fallback for a failed normal
    /// correction.
    /// </summary>
    public Vector3 LastGoodNormal { get; private set; }

    /// <summary>
    /// May hold the same collider several times after an array cast, once for each ray that hit it.
    /// </summary>
    public List<Collider> HitColliders { get; } = [];

    /// <summary>
    /// Cleared and filled by array casts alone; after another cast type it still holds the values
    /// of the last array cast.
    /// </summary>
    public List<Vector3> ArrayNormals { get; } = [];

    public List<Vector3> ArrayPoints { get; } = [];

    public IReadOnlyList<Vector3> RayStartOffsets => rayStartOffsets;

    /// <summary>
    /// Array rays are cast from the centre outward, so this is the centre ray's collider whenever
    /// that ray hit.
    /// </summary>
    public Collider? FirstHitCollider => HitColliders.Count > 0 ? HitColliders[0] : null;

    /// <summary>The scene object of the first hit collider, or none (terrain).</summary>
    public SceneObject? FirstHitObject => FirstHitCollider?.Owner as SceneObject ?? FirstHitCollider?.Body.Owner as SceneObject;

    public void SetOrigin(Vector3 worldPosition) => OriginOffset = transform.InverseTransformPoint(worldPosition);

    public void SetCastDirection(CastDirection direction) => CastDirection = direction;

    public Vector3 DirectionVector() => CastDirection switch
    {
        CastDirection.Forward => transform.Forward,
        CastDirection.Right => transform.Right,
        CastDirection.Up => transform.Up,
        CastDirection.Backward => -transform.Forward,
        CastDirection.Left => -transform.Right,
        CastDirection.Down => -transform.Up,
        _ => Vector3.One,
    };

    /// <summary>The centre ray, then for row i of R a ring of i × N rays at radius r × i / R; odd rows turn by half a step when offset.</summary>
    public void RebuildRayLayout()
    {
        rayStartOffsets.Clear();
        // The centre ray is added outside the loop, so a layout with 0 rows still has one ray.
        rayStartOffsets.Add(Vector3.Zero);
        for (int row = 1; row <= Rows; row++)
        {
            // Outer rings get more rays to keep the spacing similar: 3 rows of 9 make 1 + 9 + 18 +
            // 27 = 55 rays, and 1 row of 6 makes 7.
            int count = row * RayCount;
            float ring = SphereRadius * row / Rows;
            for (int j = 0; j < count; j++)
            {
                float degrees = 360f / count * j;
                // With 6 rays in row 1 the step is 60 degrees, so the ring turns by 30.
                if (OffsetRows && row % 2 == 1) degrees += 180f / count;
                float radians = degrees * MathF.PI / 180f;
                rayStartOffsets.Add(new Vector3(ring * MathF.Cos(radians), 0f, ring * MathF.Sin(radians)));
            }
        }
    }

    /// <summary>
    /// Hits at or below this distance count as starting inside a collider.
    /// </summary>
    private const float InsideHitDistance = 1e-4f;

    public void Cast(PhysicsWorld world)
    {
        var direction = DirectionVector();
        HasHit = false;
        HitPoint = Vector3.Zero;
        // A miss leaves a normal facing against the cast, which for a downward probe means
        // straight up, and a distance of 0.
        HitNormal = -direction;
        HitDistance = 0f;
        HitColliders.Clear();
        var origin = transform.TransformPoint(OriginOffset);
        switch (CastType)
        {
            case CastType.Raycast:
                CastRay(world, origin, direction);
                break;
            case CastType.RaycastArray:
                CastRayArray(world, origin, direction);
                break;
            case CastType.Spherecast:
                CastSphere(world, origin, direction);
                break;
        }
    }

    private void CastRay(PhysicsWorld world, Vector3 origin, Vector3 direction)
    {
        if (!world.Raycast(origin, direction, CastLength, out var hit, LayerMask, QueryTriggerMode.Ignore, IgnoredBody)) return;
        HasHit = true;
        HitPoint = hit.Point;
        HitNormal = hit.Normal;
        HitDistance = hit.Distance;
        HitColliders.Add(hit.Collider);
    }

    private void CastRayArray(PhysicsWorld world, Vector3 origin, Vector3 direction)
    {
        ArrayNormals.Clear();
        ArrayPoints.Clear();
        for (int i = 0; i < rayStartOffsets.Count; i++)
        {
            // Offsets are stored in local space and only turned here, so the rings tilt and turn
            // with the character.
            var start = origin + transform.TransformDirection(rayStartOffsets[i]);
            if (!world.Raycast(start, direction, CastLength, out var hit, LayerMask, QueryTriggerMode.Ignore, IgnoredBody)) continue;
            // A ray that starts inside something (a wall just built through the body) is no ground to stand on:
            // taking it would lift the body up the wall's inside to its top.
            if (hit.Distance <= InsideHitDistance) continue;
            HitColliders.Add(hit.Collider);
            ArrayNormals.Add(hit.Normal);
            ArrayPoints.Add(hit.Point);
        }
        // Rays that missed or were skipped count for nothing; a single valid ray is enough for a
        // hit.
        if (ArrayPoints.Count == 0) return;
        HasHit = true;
        var normalSum = Vector3.Zero;
        var pointSum = Vector3.Zero;
        for (int i = 0; i < ArrayPoints.Count; i++)
        {
            normalSum += ArrayNormals[i];
            pointSum += ArrayPoints[i];
        }
        // Opposing normals can cancel to zero, which can't be normalised, so the direction against
        // the cast stands in.
        HitNormal = normalSum.LengthSquared() > 0f ? Vector3.Normalize(normalSum) : -direction;
        HitPoint = pointSum / ArrayPoints.Count;
        // Measures the averaged point along the cast only, so the rays' sideways offsets add
        // nothing: depths 1.2 and 1.4 give 1.3.
        HitDistance = MathF.Abs(CharacterVectorMath.ComponentAlong(origin - HitPoint, direction));
    }

    private void CastSphere(PhysicsWorld world, Vector3 origin, Vector3 direction)
    {
        // The centre travels one radius less, so the sphere's front ends at CastLength: 1.25 with
        // radius 0.4 sweeps 0.85.
        if (!world.SphereCast(origin, SphereRadius, direction, CastLength - SphereRadius, out var hit, LayerMask, QueryTriggerMode.Ignore, IgnoredBody)) return;
        HasHit = true;
        HitPoint = hit.Point;
        HitNormal = hit.Normal;
        HitDistance = hit.Distance + SphereRadius;
        HitColliders.Add(hit.Collider);
        // Replaces the estimate above, which is exact only when the sphere touches straight ahead;
        // a touch on its side lies less deep.
        if (CorrectDistance) HitDistance = MathF.Abs(CharacterVectorMath.ComponentAlong(origin - hit.Point, direction));
        if (!CorrectNormal) return;
        // On an edge a sphere's normal leans toward its centre, so a ray against this one collider
        // fetches the normal of the face itself. Faces at 89 degrees or more to the cast are
        // rejected as near-vertical.
        if (hit.Collider.Raycast(hit.Point - direction, direction, NormalCorrectionRayLength, out var exact)
            && CharacterVectorMath.AngleDegrees(exact.Normal, -direction) < NormalCorrectionMaxAngle)
        {
            HitNormal = exact.Normal;
            LastGoodNormal = exact.Normal;
        }
        else
        {
            // With no usable face under the point, the normal of the last successful correction is
            // kept, which avoids a jump for one step.
            HitNormal = LastGoodNormal;
        }
    }
}
