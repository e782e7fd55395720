/*
 * Answers collision questions for a block of terrain by building triangles only where they are
 * needed. Collide, Sweep and Overlaps shift the other shape's world box into chunk space, let
 * TrianglesUnder list the triangles near it, and pass each to Jitter's narrow phase. LocalRayCast
 * instead clips the ray to the chunk's box and steps from cell to cell. No query writes to the
 * shape's fields; each keeps its progress in locals. Sweep and Overlaps need the shape to be
 * attached to a body already, since they read its position.
 */
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A terrain chunk as one tree proxy. Jitter sees its bounding box; contacts, sweeps, overlaps and rays are
/// worked out against the few triangles under the other shape, made on the fly from the heights. A proxy per
/// triangle cost seconds to build and hundreds of megabytes for the island.
/// The chunk's body is static and never rotated, so body space is the world shifted by the body's position.
/// </summary>
internal sealed class TerrainChunkShape : RigidBodyShape, IColliderShape
{
    /// <summary>
    /// Keeps the box from having zero thickness on level ground: a chunk flat at height 5 gets a
    /// box from 4.99 to 5.01.
    /// </summary>
    private const float BoxPadding = 0.01f;

    private readonly TerrainChunkGeometry chunk;
    private readonly JVector boxMin;
    private readonly JVector boxMax;
    /// <summary>
    /// Start of a run of ids reserved in the constructor, one per triangle, so a triangle made anew
    /// for each query still has the same id.
    /// </summary>
    private readonly ulong firstTriangleId;

    public TerrainChunkShape(Collider collider, TerrainChunkGeometry chunk)
    {
        Collider = collider;
        this.chunk = chunk;
        boxMin = new JVector(0f, chunk.MinHeight - BoxPadding, 0f);
        boxMax = new JVector(chunk.CountX * chunk.CellSize, chunk.MaxHeight + BoxPadding, chunk.CountZ * chunk.CellSize);
        (firstTriangleId, _) = World.RequestId(chunk.TriangleCount);
    }

    public Collider Collider { get; }

    /// <summary>
    /// Picks the box corner farthest along the direction, axis by axis; this describes the bounding
    /// box, not the terrain surface inside it.
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result)
        => result = new JVector(
            direction.X >= 0f ? boxMax.X : boxMin.X,
            direction.Y >= 0f ? boxMax.Y : boxMin.Y,
            direction.Z >= 0f ? boxMax.Z : boxMin.Z);

    public override void GetCenter(out JVector point) => point = (boxMin + boxMax) * 0.5f;

    /// <summary>Walks the cells the ray crosses, nearest first, and stops at the first cell whose triangles it hits.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        if (!ClipToBox(origin, direction, out float enter, out float exit))
            return false;
        float cell = chunk.CellSize;
        // The walk begins where the ray enters the box. An entry on the far border, X = CountX *
        // cell, floors to CountX, one past the last cell, hence the clamp.
        var start = origin + direction * enter;
        int x = Math.Clamp((int)MathF.Floor(start.X / cell), 0, chunk.CountX - 1);
        int z = Math.Clamp((int)MathF.Floor(start.Z / cell), 0, chunk.CountZ - 1);
        int stepX = direction.X > 0f ? 1 : -1;
        int stepZ = direction.Z > 0f ? 1 : -1;
        // The ray parameter at which the next cell border in X is crossed. With cell 2, x = 0,
        // enter 0, start.X 0.5 and direction.X 1 it is (2 - 0.5) / 1 = 1.5, and deltaX then adds 2
        // per cell. A vertical ray gets infinity on both axes, so it tests a single cell.
        float nextX = direction.X != 0f ? enter + ((x + (stepX > 0 ? 1 : 0)) * cell - start.X) / direction.X : float.PositiveInfinity;
        float nextZ = direction.Z != 0f ? enter + ((z + (stepZ > 0 ? 1 : 0)) * cell - start.Z) / direction.Z : float.PositiveInfinity;
        float deltaX = direction.X != 0f ? cell / MathF.Abs(direction.X) : float.PositiveInfinity;
        float deltaZ = direction.Z != 0f ? cell / MathF.Abs(direction.Z) : float.PositiveInfinity;
        while (true)
        {
            // Stopping at the first hit is right because a cell's triangles lie within its own
            // column, and columns are visited in order of rising ray parameter.
            if (RayCastCell(x, z, origin, direction, out normal, out lambda))
                return true;
            if (nextX < nextZ)
            {
                // The next border lies beyond the point where the ray leaves the box, so no
                // further cell can be hit.
                if (nextX > exit)
                    return false;
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                if (nextZ > exit)
                    return false;
                z += stepZ;
                nextZ += deltaZ;
            }
            if (x < 0 || z < 0 || x >= chunk.CountX || z >= chunk.CountZ)
                return false;
        }
    }

    /// <summary>
    /// Registers the contacts of a moving shape with the triangles under it, as Jitter's own narrow phase would for
    /// a triangle shape. Jitter may call this from its worker threads: contact registration is safe there.
    /// </summary>
    public void Collide(World world, RigidBodyShape other)
    {
        var terrainBody = RigidBody;
        var otherBody = other.RigidBody;
        if (terrainBody == null || otherBody == null)
            return;
        ref var data = ref otherBody.Data;
        // Only active dynamic bodies get contacts with the terrain; the others are skipped before
        // any triangle is built.
        if (!data.IsActive || data.MotionType != MotionType.Dynamic)
            return;
        var position = terrainBody.Position;
        var box = other.WorldBoundingBox;
        // Subtracting the position is enough to reach chunk space because the terrain body has no
        // rotation; a turned body would get the wrong cells.
        var min = box.Min - position;
        var max = box.Max - position;
        var orientation = JQuaternion.Identity;
        var triangles = new TrianglesUnder(this, min, max);
        while (triangles.Next(out var triangle, out ulong id))
        {
            // The triangle stays in chunk space and is placed in the world by the position passed
            // with it. It goes first, so pointA is its point and pointB the other shape's.
            if (!NarrowPhase.MprEpa(triangle, other, orientation, data.Orientation, position, data.Position,
                    out var pointA, out var pointB, out var contactNormal, out _))
                continue;
            if (world.EnableAuxiliaryContactPoints)
            {
                // The manifold starts with undefined contents to spare clearing it; BuildManifold
                // must run before anything reads it.
                Unsafe.SkipInit(out CollisionManifold manifold);
                manifold.BuildManifold(triangle, other, orientation, data.Orientation, position, data.Position, pointA, pointB, contactNormal);
                // The id pair names one triangle and one shape, so contacts with neighbouring
                // triangles are kept apart.
                world.RegisterContact(id, other.ShapeId, terrainBody, otherBody, contactNormal, ref manifold);
            }
            else
            {
                world.RegisterContact(id, other.ShapeId, terrainBody, otherBody, pointA, pointB, contactNormal);
            }
        }
    }

    /// <summary>The nearest triangle a moving shape meets inside a world box around its whole sweep.</summary>
    public bool Sweep<T>(ref T shape, in JQuaternion orientation, in JVector position, in JVector sweep, in JBoundingBox sweptBox,
        out JVector pointB, out JVector normal, out float lambda) where T : struct, ISupportMappable
    {
        pointB = normal = JVector.Zero;
        // Stays at this value on a miss, so the outputs mean something only when the method
        // returns true.
        lambda = float.MaxValue;
        var bodyPosition = RigidBody.Position;
        var min = sweptBox.Min - bodyPosition;
        var max = sweptBox.Max - bodyPosition;
        var identity = JQuaternion.Identity;
        var still = JVector.Zero;
        bool found = false;
        var triangles = new TrianglesUnder(this, min, max);
        while (triangles.Next(out var triangle, out _))
        {
            // Each later hit must be strictly nearer to replace the kept one; on a tie the first
            // triangle stays. The triangle is the second shape here, so its point is the one
            // returned as pointB.
            if (!NarrowPhase.Sweep(in shape, in triangle, orientation, identity, position, bodyPosition, sweep, still,
                    out _, out var hitPoint, out var hitNormal, out float hitLambda)
                || hitLambda >= lambda)
                continue;
            found = true;
            lambda = hitLambda;
            pointB = hitPoint;
            normal = hitNormal;
        }
        return found;
    }

    /// <summary>Whether a shape overlaps any triangle inside its world box.</summary>
    public bool Overlaps<T>(ref T shape, in JQuaternion orientation, in JVector position, in JBoundingBox box) where T : ISupportMappable
    {
        var bodyPosition = RigidBody.Position;
        var min = box.Min - bodyPosition;
        var max = box.Max - bodyPosition;
        var identity = JQuaternion.Identity;
        var triangles = new TrianglesUnder(this, min, max);
        while (triangles.Next(out var triangle, out _))
        {
            if (NarrowPhase.Overlap(in shape, in triangle, orientation, identity, position, bodyPosition))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Numbers triangles row by row, two per cell, from 0 to TriangleCount - 1 above the first id.
    /// With CountX = 4, cell (1, 2) and half 1 give (2 * 4 + 1) * 2 + 1 = 19.
    /// </summary>
    private ulong TriangleId(int x, int z, int half) => firstTriangleId + (ulong)(((z * chunk.CountX) + x) * 2 + half);

    /// <summary>
    /// Both halves share the v00–v11 diagonal and wind so that their face normals point up. The
    /// split must match the heightfield's, or bodies would rest off the sampled height.
    /// </summary>
    private SurfaceTriangle Triangle(int x, int z, int half)
    {
        chunk.CellTriangles(x, z, out var v00, out var v01, out var v11, out var v10);
        return half == 0
            ? new SurfaceTriangle(v00.ToJ(), v01.ToJ(), v11.ToJ())
            : new SurfaceTriangle(v00.ToJ(), v11.ToJ(), v10.ToJ());
    }

    /// <summary>
    /// Tests both halves and keeps the nearer hit, since a ray can pass through both triangles of a
    /// folded cell.
    /// </summary>
    private bool RayCastCell(int x, int z, in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        bool found = false;
        for (int half = 0; half < 2; half++)
        {
            if (Triangle(x, z, half).RayCast(origin, direction, out var hitNormal, out float hitLambda) && hitLambda < lambda)
            {
                found = true;
                lambda = hitLambda;
                normal = hitNormal;
            }
        }
        return found;
    }

    /// <summary>The stretch of the ray inside the chunk's box, from a non-negative entry.</summary>
    private bool ClipToBox(in JVector origin, in JVector direction, out float enter, out float exit)
    {
        // Starting at 0 makes a ray from inside the box begin at its origin, and rejects a box
        // wholly behind it, whose exit is negative.
        enter = 0f;
        exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float low = axis == 0 ? boxMin.X : axis == 1 ? boxMin.Y : boxMin.Z;
            float high = axis == 0 ? boxMax.X : axis == 1 ? boxMax.Y : boxMax.Z;
            // Along this axis the ray barely moves, so it is between the two planes throughout or
            // misses; dividing by d would give huge or undefined values.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < low || o > high)
                    return false;
                continue;
            }
            float t0 = (low - o) / d;
            float t1 = (high - o) / d;
            // A negative direction reaches the high plane first, so the two are put in order of
            // crossing.
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>The triangles of the cells under a box (in the chunk's space) whose own boxes touch it, row by row.</summary>
    private struct TrianglesUnder
    {
        private readonly TerrainChunkShape shape;
        private readonly JVector min;
        private readonly JVector max;
        private readonly int x0;
        private readonly int x1;
        private readonly int z1;
        /// <summary>
        /// The cursor: cell column, cell row and half of the triangle handed out last. Next changes
        /// it, so a copy of the struct would go on separately.
        /// </summary>
        private int x;
        private int z;
        private int half;

        public TrianglesUnder(TerrainChunkShape shape, in JVector min, in JVector max)
        {
            this.shape = shape;
            this.min = min;
            this.max = max;
            // A missed box leaves the whole range at 0, which would name cell (0, 0); moving z
            // past z1 makes the first Next return false.
            if (!shape.chunk.CellRange(min.ToNumerics(), max.ToNumerics(), out x0, out z, out x1, out z1))
                z = z1 + 1;
            x = x0;
            // Next raises half before using it, so -1 makes the first triangle half 0.
            half = -1;
        }

        public bool Next(out SurfaceTriangle triangle, out ulong id)
        {
            while (z <= z1)
            {
                if (++half == 2)
                {
                    half = 0;
                    if (++x > x1)
                    {
                        x = x0;
                        z++;
                        // At the end of a row the cursor goes back to just before the first half,
                        // and the loop checks z again before a triangle is read from a row that
                        // may be out of range.
                        half = -1;
                        continue;
                    }
                }
                triangle = shape.Triangle(x, z, half);
                // The cell range ignores the height within each cell, so triangles well above or
                // below the box are dropped here.
                if (!triangle.Touches(min, max))
                    continue;
                id = shape.TriangleId(x, z, half);
                return true;
            }
            triangle = default;
            id = 0;
            return false;
        }
    }
}
