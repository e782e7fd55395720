/*
 * Answers ray, sweep, overlap and push-out queries against the shapes in Jitter's dynamic tree,
 * with trigger colliders walked from a list of their own. Each query stores its mask and ignored
 * body in fields, where Accepts and the ray filter read them. The tree narrows the candidates by
 * bounding box, except for Raycast, which uses the tree's ray cast; exact shape tests follow.
 * Casts and overlaps of shapes funnel into Sweep and Overlap. Because these fields and lists are
 * shared, queries must not nest or leave the owner thread, and InitialiseQueries must run before
 * Raycast for its filter to apply.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>
/// Ray, sweep and overlap queries with a layer mask and a trigger mode. Results go into the caller's buffers;
/// the working lists are reused, so queries do not allocate once warm.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = [];
    /// <summary>
    /// Receives SweepClosest's result. Its length of one makes KeepNearest hold only the nearest
    /// hit.
    /// </summary>
    private readonly PhysicsHit[] closestHit = new PhysicsHit[1];
    private readonly Collider[] anyCollider = new Collider[1];
    /// <summary>
    /// Upper limit on the rounds PushSphereOut makes; it stops sooner once a round moves nothing.
    /// </summary>
    private const int PushOutPasses = 4;
    /// <summary>
    /// Made once and kept, so a ray cast creates no delegate; it reads the mask and ignored body at
    /// call time, not when it is built.
    /// </summary>
    private DynamicTree.RayCastFilterPre rayFilter = null!;
    private int queryMask;
    private PhysicsBody? queryIgnored;

    /// <summary>The nearest hit along a ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out PhysicsHit hit,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
    {
        AssertOwnerThread();
        hit = default;
        // Writing the test as !(maxDistance > 0) turns away NaN as well as zero and negative
        // lengths.
        if (!TryNormalise(direction, out var dir) || !(maxDistance > 0))
            return false;
        queryMask = layerMask;
        queryIgnored = ignore;
        var from = origin.ToJ();
        var jdir = dir.ToJ();
        bool found = false;
        // The limit for the trigger loop: the full range at first, then the distance of the
        // nearest hit so far.
        float best = maxDistance;
        // The direction has unit length, so lambda is a distance in world units and can be
        // compared with maxDistance directly.
        if (Jitter.DynamicTree.RayCast(from, jdir, maxDistance, rayFilter, null, out var proxy, out var normal, out float lambda)
            && proxy is IColliderShape solid)
        {
            found = true;
            best = lambda;
            hit = new PhysicsHit(solid.Collider, origin + dir * lambda, normal.ToNumerics(), lambda);
        }
        if (IncludesTriggers(triggers))
        {
            foreach (var trigger in triggerColliders)
            {
                // The box test is the cheap one: if the ray enters the trigger's box beyond the
                // best hit, nothing inside the box can be nearer, and the exact test is spared.
                if (!Accepts(trigger) || !trigger.WorldBox().RayIntersect(from, jdir, out float enter) || enter > best)
                    continue;
                // A tie goes to the later candidate: with a wall at 5 and a trigger face also at
                // 5, the trigger is reported.
                if (trigger.RaycastShape(trigger.TriggerShape, from, jdir, out var triggerNormal, out float triggerLambda) && triggerLambda <= best)
                {
                    found = true;
                    best = triggerLambda;
                    hit = new PhysicsHit(trigger, origin + dir * triggerLambda, triggerNormal.ToNumerics(), triggerLambda);
                }
            }
        }
        // The body is let go, so the field does not keep a removed body alive after the query.
        queryIgnored = null;
        return found;
    }

    /// <summary>The nearest hit on the segment from one point to another.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out PhysicsHit hit,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => Raycast(from, to - from, (to - from).Length(), out hit, layerMask, triggers, ignore);

    /// <summary>Every collider along a ray, one hit each, nearest first; the nearest ones are kept when the buffer is short.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, Span<PhysicsHit> results,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
    {
        AssertOwnerThread();
        // The empty-buffer check also protects KeepNearest, which reads slot 0 once the buffer is
        // full.
        if (results.IsEmpty || !TryNormalise(direction, out var dir) || !(maxDistance > 0))
            return 0;
        queryMask = layerMask;
        queryIgnored = ignore;
        var from = origin.ToJ();
        var jdir = dir.ToJ();
        var segment = (dir * maxDistance).ToJ();
        var end = from + segment;
        // This box spans the whole segment, so for a slanting ray it also takes in shapes far off
        // the line; the SegmentIntersect test below drops those before the exact test.
        var box = new JBoundingBox(JVector.Min(from, end), JVector.Max(from, end));
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, box);
        int count = 0;
        foreach (var proxy in queryCandidates)
        {
            if (proxy is not IColliderShape { Collider: var collider } || !Accepts(collider)
                || !proxy.WorldBoundingBox.SegmentIntersect(from, segment))
                continue;
            // RaycastShape is given no range, so the length is checked here. A collider with
            // several shapes can come up more than once, and KeepNearest folds those into one hit.
            if (collider.RaycastShape((RigidBodyShape)proxy, from, jdir, out var normal, out float lambda) && lambda <= maxDistance)
                count = KeepNearest(results, count, new PhysicsHit(collider, origin + dir * lambda, normal.ToNumerics(), lambda));
        }
        if (IncludesTriggers(triggers))
        {
            foreach (var trigger in triggerColliders)
            {
                if (Accepts(trigger) && trigger.RaycastShape(trigger.TriggerShape, from, jdir, out var normal, out float lambda) && lambda <= maxDistance)
                    count = KeepNearest(results, count, new PhysicsHit(trigger, origin + dir * lambda, normal.ToNumerics(), lambda));
            }
        }
        queryIgnored = null;
        // KeepNearest fills slots in candidate order, so the nearest-first order is only made
        // here.
        SortByDistance(results[..count]);
        return count;
    }

    /// <summary>
    /// The nearest collider a moving sphere touches. One that it already overlaps at the start is
    /// reported at distance 0, as in the other shape casts.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out PhysicsHit hit,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => SweepClosest(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, origin, direction, maxDistance, out hit, layerMask, triggers, ignore);

    /// <summary>Every collider a moving sphere touches, nearest first.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, Span<PhysicsHit> results,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => Sweep(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, origin, direction, maxDistance, results, layerMask, triggers, ignore);

    /// <summary>
    /// The box keeps its rotation for the whole way; only its centre moves along the direction.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, float maxDistance, out PhysicsHit hit,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => SweepClosest(SupportPrimitives.CreateBox(halfExtents.ToJ()), rotation, center, direction, maxDistance, out hit, layerMask, triggers, ignore);

    /// <summary>A capsule between two sphere centres, moved along a direction.</summary>
    public bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, float maxDistance, out PhysicsHit hit,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
    {
        // Jitter's capsule stands along its local Y axis, so the two sphere centres are turned
        // into a midpoint, a rotation from Y and half the distance between them, without the round
        // caps.
        var (center, rotation, halfLength) = CapsulePose(point0, point1);
        return SweepClosest(SupportPrimitives.CreateCapsule(radius, halfLength), rotation, center, direction, maxDistance, out hit, layerMask, triggers, ignore);
    }

    /// <summary>Colliders touching a sphere, into the caller's buffer; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => Overlap(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, center, new Vector3(radius), results, layerMask, triggers, ignore);

    /// <summary>
    /// Colliders touching a rotated box. The rotated extents only size the upright box for the tree
    /// search; the exact test uses the box as rotated.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => Overlap(SupportPrimitives.CreateBox(halfExtents.ToJ()), rotation, center, RotatedExtents(halfExtents, rotation), results, layerMask, triggers, ignore);

    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
    {
        var (center, rotation, halfLength) = CapsulePose(point0, point1);
        // Half the axis's span plus the radius on each side: centres (0,0,0) and (0,2,0) with
        // radius 0.5 give a reach of (0.5, 1.5, 0.5).
        var reach = Vector3.Abs(point1 - point0) * 0.5f + new Vector3(radius);
        return Overlap(SupportPrimitives.CreateCapsule(radius, halfLength), rotation, center, reach, results, layerMask, triggers, ignore);
    }

    /// <summary>
    /// The one-slot buffer lets Overlap stop at the first collider it accepts, which is enough for
    /// a yes or no.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => AnyFound(Overlap(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, center, new Vector3(radius), anyCollider, layerMask, triggers, ignore));

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = PhysicsLayers.AllLayers, QueryTriggerMode triggers = QueryTriggerMode.Default, PhysicsBody? ignore = null)
        => AnyFound(Overlap(SupportPrimitives.CreateBox(halfExtents.ToJ()), rotation, center, RotatedExtents(halfExtents, rotation), anyCollider, layerMask, triggers, ignore));


    /// <summary>
    /// Moves a sphere out of the solid shapes it overlaps, each along its shortest way out (and <paramref name="skin"/>
    /// beyond), with a few passes for shapes that push it into one another; returns the centre it ends at, the same
    /// one when it overlaps nothing. Terrain is left out: its triangles have no inside to leave.
    /// </summary>
    public Vector3 PushSphereOut(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, PhysicsBody? ignore = null, float skin = 0f)
    {
        AssertOwnerThread();
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var position = center.ToJ();
        // Leaving one shape can push the sphere into another that this round's box did not cover,
        // so each round searches again from the new position. After the last round the position is
        // returned as it stands.
        for (int pass = 0; pass < PushOutPasses; pass++)
        {
            // Set again in each round, because the end of a round clears the ignored body.
            queryMask = layerMask;
            queryIgnored = ignore;
            var reach = new JVector(radius + skin);
            var box = new JBoundingBox(position - reach, position + reach);
            queryCandidates.Clear();
            Jitter.DynamicTree.Query(queryCandidates, box);
            bool moved = false;
            foreach (var proxy in queryCandidates)
            {
                if (proxy is TerrainChunkShape || proxy is not IColliderShape { Collider: var collider } || !Accepts(collider))
                    continue;
                var target = (RigidBodyShape)proxy;
                var rigid = collider.Body.Rigid;
                // Touching without depth does not count, so a sphere resting on a surface stays
                // put. The position changes inside the loop, so later candidates are tested from
                // where earlier ones left the sphere. With depth 0.2 and skin 0.01 it moves 0.21.
                if (!NarrowPhase.MprEpa(in sphere, in target, identity, rigid.Orientation, position, rigid.Position,
                        out _, out _, out var normal, out float depth) || !(depth > 0f))
                    continue;
                // The normal points the way the other shape would leave; the sphere leaves the opposite way.
                position -= normal * (depth + skin);
                moved = true;
            }
            queryIgnored = null;
            if (!moved)
                break;
        }
        queryCandidates.Clear();
        return position.ToNumerics();
    }

    /// <summary>Lets go of the collider the one-slot buffer held, so a removed collider is not kept alive by a check.</summary>
    private bool AnyFound(int count)
    {
        anyCollider[0] = null!;
        return count > 0;
    }

    /// <summary>
    /// Other proxies are refused here, so the tree's ray cast passes over them and goes on to
    /// shapes that belong to colliders.
    /// </summary>
    private void InitialiseQueries() => rayFilter = proxy => proxy is IColliderShape shape && Accepts(shape.Collider);

    /// <summary>
    /// The common gate for solids and triggers: active, on a layer in the mask, and not part of the
    /// ignored body. With mask 90113 (layers 0, 13, 14 and 16), a collider on layer 20 is refused.
    /// A null ignored body excludes nothing.
    /// </summary>
    private bool Accepts(Collider collider)
        => collider.IsActive && PhysicsLayers.Contains(queryMask, collider.Layer) && !ReferenceEquals(collider.Body, queryIgnored);

    /// <summary>
    /// Default defers to the world's QueriesHitTriggers setting; Include overrides it, and any
    /// other mode leaves triggers out.
    /// </summary>
    private bool IncludesTriggers(QueryTriggerMode mode)
        => mode == QueryTriggerMode.Include || (mode == QueryTriggerMode.Default && QueriesHitTriggers);

    private bool SweepClosest<T>(T shape, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, out PhysicsHit hit,
        int layerMask, QueryTriggerMode triggers, PhysicsBody? ignore) where T : struct, ISupportMappable
    {
        int count = Sweep(shape, rotation, origin, direction, maxDistance, closestHit, layerMask, triggers, ignore);
        hit = count > 0 ? closestHit[0] : default;
        // Emptied after copying, so the buffer does not keep the hit collider alive.
        closestHit[0] = default;
        return count > 0;
    }

    /// <summary>
    /// Shared path of the shape casts. The struct constraint lets each shape type be used without
    /// boxing. Hits come back nearest first, one per collider, and the count never exceeds the
    /// buffer.
    /// </summary>
    private int Sweep<T>(T shape, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, Span<PhysicsHit> results,
        int layerMask, QueryTriggerMode triggers, PhysicsBody? ignore) where T : struct, ISupportMappable
    {
        AssertOwnerThread();
        if (results.IsEmpty || !TryNormalise(direction, out var dir) || !(maxDistance > 0))
            return 0;
        queryMask = layerMask;
        queryIgnored = ignore;
        var orientation = rotation.ToJ();
        var position = origin.ToJ();
        var sweep = dir.ToJ();
        var offset = (dir * maxDistance).ToJ();
        var start = BoxOf(ref shape, orientation, position);
        // The shape only slides and does not turn, so its start box merged with the same box at
        // the end covers all places between. A sphere of radius 1 moved 10 along X from the origin
        // spans -1 to 11 there.
        var moved = new JBoundingBox(start.Min + offset, start.Max + offset);
        JBoundingBox.CreateMerged(start, moved, out var swept);
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, swept);
        int count = 0;
        foreach (var proxy in queryCandidates)
        {
            if (proxy is IColliderShape { Collider: var collider } && Accepts(collider))
                count = SweepAgainst(ref shape, orientation, position, sweep, maxDistance, swept, collider, (RigidBodyShape)proxy, results, count);
        }
        if (IncludesTriggers(triggers))
        {
            foreach (var trigger in triggerColliders)
            {
                // Triggers have not been through the tree's box search, so the swept box is
                // compared with theirs here.
                if (Accepts(trigger) && !JBoundingBox.Disjoint(swept, trigger.WorldBox()))
                    count = SweepAgainst(ref shape, orientation, position, sweep, maxDistance, swept, trigger, trigger.TriggerShape, results, count);
            }
        }
        queryIgnored = null;
        SortByDistance(results[..count]);
        return count;
    }

    /// <summary>
    /// Tests one shape and merges any hit into the results. A lambda of 0 means the shapes overlap
    /// before moving, so there is no contact to report: the hit then gets the query's own position,
    /// a normal against the movement and distance 0.
    /// </summary>
    private static int SweepAgainst<T>(ref T shape, in JQuaternion orientation, in JVector position, in JVector sweep, float maxDistance,
        in JBoundingBox swept, Collider collider, RigidBodyShape target, Span<PhysicsHit> results, int count) where T : struct, ISupportMappable
    {
        if (!SweepShape(ref shape, orientation, position, sweep, swept, collider, target, out var pointB, out var normal, out float lambda)
            || lambda > maxDistance)
            return count;
        // Jitter's normal points from the query shape to the one hit; the surface faces the other way.
        var hit = lambda > 0
            ? new PhysicsHit(collider, pointB.ToNumerics(), -normal.ToNumerics(), lambda)
            : new PhysicsHit(collider, position.ToNumerics(), -sweep.ToNumerics(), 0f);
        return KeepNearest(results, count, hit);
    }

    private static bool SweepShape<T>(ref T shape, in JQuaternion orientation, in JVector position, in JVector sweep, in JBoundingBox swept,
        Collider collider, RigidBodyShape target, out JVector pointB, out JVector normal, out float lambda) where T : struct, ISupportMappable
    {
        // A terrain chunk sweeps against its own surface and takes the swept box along; other
        // shapes go to Jitter's narrow phase.
        if (target is TerrainChunkShape chunk)
            return chunk.Sweep(ref shape, orientation, position, sweep, swept, out pointB, out normal, out lambda);
        // The target is held still at its body's current pose, so lambda measures the query
        // shape's movement alone.
        var still = JVector.Zero;
        return NarrowPhase.Sweep(in shape, in target, orientation, collider.Body.Rigid.Orientation, position, collider.Body.Rigid.Position,
            sweep, still, out _, out pointB, out normal, out lambda);
    }

    /// <summary>
    /// Shared path of the overlap and check queries. The reach is the half size of an upright box
    /// that must enclose the rotated shape; if it is too small, the tree search misses colliders.
    /// </summary>
    private int Overlap<T>(T shape, Quaternion rotation, Vector3 center, Vector3 reach, Span<Collider> results,
        int layerMask, QueryTriggerMode triggers, PhysicsBody? ignore) where T : struct, ISupportMappable
    {
        AssertOwnerThread();
        if (results.IsEmpty)
            return 0;
        queryMask = layerMask;
        queryIgnored = ignore;
        var orientation = rotation.ToJ();
        var position = center.ToJ();
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, box);
        int count = 0;
        foreach (var proxy in queryCandidates)
        {
            // A full buffer ends the search. The colliders kept are the first ones found, not the
            // nearest.
            if (count == results.Length)
                break;
            // A collider may have several shapes in the tree; the Contains check lists it once and
            // also spares the exact test for its remaining shapes.
            if (proxy is not IColliderShape { Collider: var collider } || !Accepts(collider) || results[..count].Contains(collider))
                continue;
            if (OverlapsShape(ref shape, orientation, position, box, collider, (RigidBodyShape)proxy))
                results[count++] = collider;
        }
        if (IncludesTriggers(triggers))
        {
            foreach (var trigger in triggerColliders)
            {
                if (count == results.Length)
                    break;
                if (Accepts(trigger) && !JBoundingBox.Disjoint(box, trigger.WorldBox())
                    && OverlapsShape(ref shape, orientation, position, box, trigger, trigger.TriggerShape))
                    results[count++] = trigger;
            }
        }
        queryIgnored = null;
        return count;
    }

    private static bool OverlapsShape<T>(ref T shape, in JQuaternion orientation, in JVector position, in JBoundingBox box, Collider collider, RigidBodyShape target)
        where T : struct, ISupportMappable
        => target is TerrainChunkShape chunk
            ? chunk.Overlaps(ref shape, orientation, position, box)
            : NarrowPhase.Overlap(in shape, in target, orientation, collider.Body.Rigid.Orientation, position, collider.Body.Rigid.Position);

    /// <summary>
    /// Adds a hit while there is room, then lets it replace the farthest one if it is nearer. With
    /// two slots holding 3 and 7, a hit at 5 replaces the 7, while one at 9 is dropped. Returns the
    /// new count; the buffer must have at least one slot.
    /// </summary>
    private static int KeepNearest(Span<PhysicsHit> results, int count, in PhysicsHit hit)
    {
        for (int i = 0; i < count; i++)
        {
            // A collider holds one slot at most, so a second hit on it can only shorten the
            // distance already stored.
            if (ReferenceEquals(results[i].Collider, hit.Collider))
            {
                if (hit.Distance < results[i].Distance)
                    results[i] = hit;
                return count;
            }
        }
        if (count < results.Length)
        {
            results[count] = hit;
            return count + 1;
        }
        // The slots are not in order yet, so the farthest is looked up each time.
        int farthest = 0;
        for (int i = 1; i < count; i++)
        {
            if (results[i].Distance > results[farthest].Distance)
                farthest = i;
        }
        if (hit.Distance < results[farthest].Distance)
            results[farthest] = hit;
        return count;
    }

    /// <summary>
    /// Insertion sort in place, without allocating: 5, 2, 4 becomes 2, 5, 4 and then 2, 4, 5. The
    /// strict comparison leaves hits at equal distance in the order they were found.
    /// </summary>
    private static void SortByDistance(Span<PhysicsHit> hits)
    {
        for (int i = 1; i < hits.Length; i++)
        {
            var hit = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > hit.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
    }

    /// <summary>
    /// Builds the world box of any convex shape from its support function, which gives the farthest
    /// point in a direction. A box with half extents (1, 2, 3) turned a quarter about Z thus
    /// reaches 2 along X and 1 along Y.
    /// </summary>
    private static JBoundingBox BoxOf<T>(ref T shape, in JQuaternion orientation, in JVector position) where T : struct, ISupportMappable
    {
        Span<JVector> axes = [JVector.UnitX, JVector.UnitY, JVector.UnitZ];
        var min = position;
        var max = position;
        var conjugate = JQuaternion.Conjugate(orientation);
        for (int axis = 0; axis < 3; axis++)
        {
            // SupportMap works in the shape's own space, so the world axis is turned back by the
            // conjugate, which undoes the rotation only for a unit quaternion.
            var local = JVector.Transform(axes[axis], conjugate);
            shape.SupportMap(local, out var high);
            var negated = -local;
            shape.SupportMap(negated, out var low);
            // The support point is turned into world space again and measured along the axis,
            // giving an offset from the position.
            float highWorld = JVector.Dot(JVector.Transform(high, orientation), axes[axis]);
            float lowWorld = JVector.Dot(JVector.Transform(low, orientation), axes[axis]);
            min.UnsafeGet(axis) += lowWorld;
            max.UnsafeGet(axis) += highWorld;
        }
        return new JBoundingBox(min, max);
    }

    /// <summary>
    /// Centres (0,0,0) and (4,0,0) give the midpoint (2,0,0), a half length of 2 and a rotation
    /// from Y to X.
    /// </summary>
    private static (Vector3 Center, Quaternion Rotation, float HalfLength) CapsulePose(Vector3 point0, Vector3 point1)
    {
        var axis = point1 - point0;
        float length = axis.Length();
        // Coinciding centres have no direction to divide out; with no rotation and a half length
        // near zero, the capsule is practically a sphere.
        var rotation = length > 1e-6f ? FromTo(Vector3.UnitY, axis / length) : Quaternion.Identity;
        return ((point0 + point1) * 0.5f, rotation, length * 0.5f);
    }

    /// <summary>
    /// The shortest rotation from one unit vector to another; both must have unit length.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        // For opposite vectors the cross product and 1 + dot both approach zero, leaving nothing
        // to normalise. A half turn about X serves instead, which is right because the caller
        // starts from Y, at right angles to X.
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(from, to);
        // Normalising (cross, 1 + dot) gives the half-angle quaternion without trigonometry. From
        // Y to X it is (0, 0, -1, 1) before scaling, a quarter turn of -90 degrees about Z.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>
    /// Half size of the upright box around a rotated one. The matrix rows are the rotated local
    /// axes, so each world axis sums the absolute share of all three: (1, 2, 3) turned a quarter
    /// about Z gives (2, 1, 3).
    /// </summary>
    private static Vector3 RotatedExtents(Vector3 halfExtents, Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(matrix.M11) * halfExtents.X + MathF.Abs(matrix.M21) * halfExtents.Y + MathF.Abs(matrix.M31) * halfExtents.Z,
            MathF.Abs(matrix.M12) * halfExtents.X + MathF.Abs(matrix.M22) * halfExtents.Y + MathF.Abs(matrix.M32) * halfExtents.Z,
            MathF.Abs(matrix.M13) * halfExtents.X + MathF.Abs(matrix.M23) * halfExtents.Y + MathF.Abs(matrix.M33) * halfExtents.Z);
    }

    /// <summary>
    /// Fails for a direction too short to divide by, and for NaN, whose comparison is false; the
    /// unit vector is then zero and callers report no hit.
    /// </summary>
    private static bool TryNormalise(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-8f ? direction / length : Vector3.Zero;
        return length > 1e-8f;
    }
}
