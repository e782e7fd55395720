/*
 * Finds where axis-aligned boxes, segments and points meet in x and y, and reports each hit as a
 * CollisionContact whose normal points away from this box. Sweep shrinks the moving box to its
 * centre and grows this box by the mover's extents, so TestSegment, with one Slab call per axis,
 * does the box-against-box work. A movement too short to give a direction goes to TestOverlap
 * instead. The only state is the centre and half size, and no test changes it, so a caller applies
 * the result of a sweep itself.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>
/// An axis-aligned box of the field (z carried, the tests use x and y), with the overlap, segment (slab) and
/// sweep tests the game's contacts come from.
/// </summary>
public sealed class CollisionBox
{
    /// <summary>
    /// Compared with a squared length, so movements shorter than 0.00001 count as standing still.
    /// </summary>
    private const float StillMovementSquared = 1e-10f;
    private const float TinyLengths = 1e-15f;

    /// <summary>
    /// Leaves a zero-sized box at the origin until SetCenter and SetSize are called.
    /// </summary>
    public CollisionBox()
    {
    }

    public CollisionBox(BrickwaveBounds bounds) : this(bounds.Center, bounds.Size)
    {
    }

    public CollisionBox(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Center { get; private set; }

    /// <summary>Half the size.</summary>
    public Vector3 Extents { get; private set; }

    public Vector3 Size => Extents * 2f;

    public float MinX => Center.X - Extents.X;

    public float MaxX => Center.X + Extents.X;

    public float MinY => Center.Y - Extents.Y;

    public float MaxY => Center.Y + Extents.Y;

    public BrickwaveBounds Bounds => new(Center, Size);

    public Vector3 GetCenter() => Center;

    public void SetCenter(Vector3 center) => Center = center;

    /// <summary>
    /// The centre stays put, so the box grows or shrinks equally on both sides.
    /// </summary>
    public void SetSize(Vector3 size) => Extents = size * 0.5f;

    /// <summary>
    /// Penetration per axis is the sum of the half sizes minus the centre distance: half sizes 1
    /// and 1 with centres 1.5 apart give 0.5. Boxes that only touch give 0 and do not overlap.
    /// Delta is the shift that takes the other box out of this one, and Time stays 0.
    /// </summary>
    public bool TestOverlap(CollisionBox other, out CollisionContact contact)
    {
        contact = default;
        float dx = other.Center.X - Center.X;
        float px = Extents.X + other.Extents.X - MathF.Abs(dx);
        if (px <= 0f) return false;
        float dy = other.Center.Y - Center.Y;
        float py = Extents.Y + other.Extents.Y - MathF.Abs(dy);
        if (py <= 0f) return false;
        float sx = Sign(dx), sy = Sign(dy);
        contact.Box = this;
        if (MathF.Abs(dx) > Extents.X && MathF.Abs(dy) > Extents.Y)
        {
            // The other centre lies beyond a corner: the normal points from the corner to it.
            contact.Point = new Vector2(Center.X + Extents.X * sx, Center.Y + Extents.Y * sy);
            contact.Delta = new Vector2(px * sx, py * sy);
            contact.Normal = new Vector2((MathF.Abs(dx) - Extents.X) * sx, (MathF.Abs(dy) - Extents.Y) * sy);
        }
        else if (px < py)
        {
            // The shallower axis is the shortest way out. Clamping keeps the point on this box's
            // side when the other centre lies past its end.
            contact.Point = new Vector2(Center.X + Extents.X * sx, Math.Clamp(other.Center.Y, MinY, MaxY));
            contact.Delta = new Vector2(px * sx, 0f);
            contact.Normal = new Vector2(sx, 0f);
        }
        else
        {
            contact.Point = new Vector2(Math.Clamp(other.Center.X, MinX, MaxX), Center.Y + Extents.Y * sy);
            contact.Delta = new Vector2(0f, py * sy);
            contact.Normal = new Vector2(0f, sy);
        }
        // Side normals already have length 1; the corner normal does not.
        contact.Normal = Normalized(contact.Normal);
        return true;
    }

    /// <summary>The segment from start to start + movement against this box grown by the margin.</summary>
    public bool TestSegment(Vector2 start, Vector2 movement, float marginX, float marginY, out CollisionContact contact)
    {
        contact = default;
        if (!Slab(start.X, movement.X, Center.X, Extents.X + marginX, out float nearX, out float farX, out float signX)) return false;
        if (!Slab(start.Y, movement.Y, Center.Y, Extents.Y + marginY, out float nearY, out float farY, out float signY)) return false;
        // Both axes must be inside at the same moment. Equal times pass, so a segment through an
        // exact corner still hits.
        if (nearX > farY || nearY > farX) return false;
        float near = MathF.Max(nearX, nearY);
        float far = MathF.Min(farX, farY);
        // Reaching the box only at the very end of the movement is a miss, and so is a box already
        // left at the start. A start inside gives a negative near, which is clamped to time 0.
        if (near >= 1f || far <= 0f) return false;
        float time = Math.Clamp(near, 0f, 1f);
        contact.Box = this;
        contact.Time = time;
        // The axis entered last decides the side hit, and a tie goes to y. From (0, 0) by (10, 5)
        // to a box at (5, 2) with half sizes 1, x is entered at 0.4 and y at 0.2, so the normal is
        // (-1, 0) and the point (4, 2).
        contact.Normal = nearX > nearY ? new Vector2(-signX, 0f) : new Vector2(0f, -signY);
        // Here Delta is the untravelled rest of the movement, reversed, not a penetration depth.
        contact.Delta = -(1f - time) * movement;
        contact.Point = start + movement * time;
        return true;
    }

    public SweepResult Sweep(CollisionBox moving, Vector2 movement)
    {
        var result = new SweepResult { Bounds = moving.Bounds };
        var start = new Vector2(moving.Center.X, moving.Center.Y);
        // Without this branch a zero movement would reach Vector2.Normalize below and give NaN.
        if (movement.LengthSquared() < StillMovementSquared)
        {
            result.StopPosition = new Vector3(start, 0f);
            result.HasContact = TestOverlap(moving, out result.Contact);
            result.Time = result.HasContact ? 0f : 1f;
            return result;
        }
        // With half sizes of 0.5, centres 3 apart and a movement of 4, the centre enters the grown
        // box at (3 - 1) / 4 = 0.5 and stops 2 along, where the faces touch.
        if (!TestSegment(start, movement, moving.Extents.X, moving.Extents.Y, out var contact))
        {
            result.StopPosition = new Vector3(start + movement, 0f);
            result.Time = 1f;
            return result;
        }
        float time = Math.Clamp(contact.Time - float.Epsilon, 0f, 1f);
        var stop = start + movement * time;
        result.StopPosition = new Vector3(stop, 0f);
        result.Time = time;
        // The contact point moves to the moving box's leading edge and stays on this box.
        var direction = Vector2.Normalize(movement);
        // Until here Point is the mover's centre at entry, on the edge of the grown box.
        contact.Point = new Vector2(
            Math.Clamp(contact.Point.X + direction.X * moving.Extents.X, MinX, MaxX),
            Math.Clamp(contact.Point.Y + direction.Y * moving.Extents.Y, MinY, MaxY));
        float offX = stop.X - Center.X, offY = stop.Y - Center.Y;
        // The grown box has square corners, so a hit there may be on this box's corner rather than
        // on a side.
        if (MathF.Abs(offX) > Extents.X && MathF.Abs(offY) > Extents.Y)
        {
            float sx = Sign(offX), sy = Sign(offY);
            contact.Point = new Vector2(Center.X + Extents.X * sx, Center.Y + Extents.Y * sy);
            var fromCorner = new Vector2(sx * (MathF.Abs(offX) - Extents.X), sy * (MathF.Abs(offY) - Extents.Y));
            // The corner normal is used only if the movement runs against it; otherwise the side
            // normal from TestSegment stays.
            if (AngleAbove90(movement, fromCorner)) contact.Normal = fromCorner;
        }
        contact.Normal = Normalized(contact.Normal);
        result.HasContact = true;
        result.Contact = contact;
        return result;
    }

    /// <summary>
    /// Measures the depth to the nearest side on each axis and pushes out along the shallower one,
    /// y on a tie. A point exactly on an edge is outside.
    /// </summary>
    public bool TestPoint(float x, float y, out CollisionContact contact)
    {
        contact = default;
        float dx = x - Center.X;
        float px = Extents.X - MathF.Abs(dx);
        if (px <= 0f) return false;
        float dy = y - Center.Y;
        float py = Extents.Y - MathF.Abs(dy);
        if (py <= 0f) return false;
        contact.Box = this;
        if (px < py)
        {
            float sx = Sign(dx);
            contact.Delta = new Vector2(px * sx, 0f);
            contact.Normal = new Vector2(sx, 0f);
            contact.Point = new Vector2(Center.X + Extents.X * sx, y);
        }
        else
        {
            float sy = Sign(dy);
            contact.Delta = new Vector2(0f, py * sy);
            contact.Normal = new Vector2(0f, sy);
            contact.Point = new Vector2(x, Center.Y + Extents.Y * sy);
        }
        return true;
    }

    /// <summary>
    /// Entry and exit times of one axis. A zero component is tested as an interval (inside the slab, edges
    /// included, it never limits the segment); 0 × ∞ would give NaN and miss a box touched at its edge.
    /// </summary>
    private static bool Slab(float start, float move, float center, float half, out float near, out float far, out float sign)
    {
        if (move == 0f)
        {
            sign = 1f;
            // An infinite near loses to the other axis's finite one, so the normal comes from the
            // axis that moves.
            near = float.NegativeInfinity;
            far = float.PositiveInfinity;
            return start >= center - half && start <= center + half;
        }
        float scale = 1f / move;
        sign = Sign(scale);
        // The sign selects the side met first. From 5 by -2 to centre 0 with half 1, near is (0 +
        // 1 - 5) * -0.5 = 2 and far is 3, both past the end of the movement.
        near = (center - sign * half - start) * scale;
        far = (center + sign * half - start) * scale;
        return true;
    }

    private static bool AngleAbove90(Vector2 a, Vector2 b)
    {
        // Vectors this short have no usable direction, so the answer is no.
        if (a.Length() * b.Length() < TinyLengths) return false;
        return Vector2.Dot(a, b) < 0f;
    }

    private static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        // A zero vector is returned as it is, since dividing by its length would give NaN.
        return length > 0f ? v / length : v;
    }

    /// <summary>
    /// Zero counts as positive, so aligned centres still get a normal of length 1.
    /// </summary>
    internal static float Sign(float v) => v >= 0f ? 1f : -1f;
}
