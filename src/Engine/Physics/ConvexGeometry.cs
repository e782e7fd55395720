using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>The convex hull of a small point cloud.</summary>
public sealed class ConvexGeometry : ColliderGeometry
{
    /// <summary>Jitter's point-cloud support map gets slow beyond this many points.</summary>
    public const int MaxPoints = 300;

    private readonly Vector3[] points;
    private readonly Vector3 center;
    private readonly Vector3 halfExtents;

    public ConvexGeometry(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 4 || points.Count > MaxPoints)
            throw new ArgumentOutOfRangeException(nameof(points), points.Count, $"A convex collider needs 4 to {MaxPoints} points");
        this.points = [.. points];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in this.points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        center = (min + max) * 0.5f;
        halfExtents = (max - min) * 0.5f;
    }

    public IReadOnlyList<Vector3> Points => points;

    public override Vector3 LocalCenter => center;

    public override Vector3 LocalHalfExtents => halfExtents;

    internal override RigidBodyShape CreateConvexShape()
    {
        var cloud = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
            cloud[i] = points[i].ToJ();
        // Keep the points where they were given: Jitter would otherwise shift the cloud onto its centre of mass.
        return new PointCloudShape(cloud) { Shift = JVector.Zero };
    }
}
