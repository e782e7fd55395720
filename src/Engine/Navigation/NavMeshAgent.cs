using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// Follows a planned path with speed, acceleration and a stopping distance, keeping clear of other agents.
/// With <see cref="UpdatePosition"/> off it only plans: the owner moves its body, reads <see cref="DesiredVelocity"/>
/// and sets <see cref="Position"/> each step.
/// </summary>
public sealed class NavMeshAgent : IDisposable
{
    /// <summary>A corner closer than this counts as reached.</summary>
    private const float CornerReach = 0.1f;

    private readonly NavMesh mesh;
    private readonly NavMeshPath path = new();
    private int nextCorner;

    public NavMeshAgent(NavMesh mesh, Vector3 position)
    {
        this.mesh = mesh;
        Position = position;
        mesh.Register(this);
    }

    public Vector3 Position { get; set; }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    public bool UpdatePosition { get; set; } = true;

    /// <summary>Slow down before the last corner so the agent stops there instead of overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    public bool AvoidOthers { get; set; } = true;

    public bool Enabled { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    public Vector3 DesiredVelocity { get; private set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => path.Corners.Count > 0;

    /// <summary>Planning is synchronous, so a path is never pending; kept for callers that ask.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => path.Status;

    public IReadOnlyList<Vector3> Corners => path.Corners;

    public Vector3 NextCorner => nextCorner < path.Corners.Count ? path.Corners[nextCorner] : Position;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            float distance = Horizontal(NextCorner - Position).Length();
            for (int i = nextCorner + 1; i < path.Corners.Count; i++)
                distance += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
            return distance;
        }
    }

    public bool IsOnNavMesh => mesh.SamplePosition(Position, 0.5f, AreaMask, out _);

    public bool HasArrived => HasPath && RemainingDistance <= MathF.Max(StoppingDistance, CornerReach);

    /// <summary>Plans to a destination; false when no path starts here (the agent is off the mesh).</summary>
    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        nextCorner = 1;
        if (!mesh.CalculatePath(Position, destination, AreaMask, path) || path.Status == NavMeshPathStatus.Invalid)
        {
            path.Clear();
            return false;
        }
        return true;
    }

    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
    }

    /// <summary>Places the agent at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        Position = position;
        Velocity = Vector3.Zero;
        ResetPath();
    }

    public void Tick(float dt)
    {
        if (!Enabled || !(dt > 0))
            return;
        DesiredVelocity = ComputeDesiredVelocity();
        if (AvoidOthers)
            DesiredVelocity += Separation();
        Velocity = MoveTowards(Velocity, DesiredVelocity, Acceleration * dt);
        if (UpdatePosition)
            MoveAlongMesh(dt);
    }

    public void Dispose() => mesh.Unregister(this);

    private Vector3 ComputeDesiredVelocity()
    {
        if (!HasPath)
            return Vector3.Zero;
        while (nextCorner < path.Corners.Count - 1 && Horizontal(path.Corners[nextCorner] - Position).Length() <= CornerReach)
            nextCorner++;
        float remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, CornerReach))
            return Vector3.Zero;
        var toCorner = Horizontal(NextCorner - Position);
        float length = toCorner.Length();
        if (length < 1e-5f)
            return Vector3.Zero;
        float speed = Speed;
        if (AutoBraking && Acceleration > 0)
        {
            // v² = 2·a·d: the fastest speed from which the agent can still stop at the stopping distance.
            float brakingSpeed = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance));
            speed = MathF.Min(speed, brakingSpeed);
        }
        return toCorner / length * speed;
    }

    private Vector3 Separation()
    {
        var push = Vector3.Zero;
        foreach (var other in mesh.Agents)
        {
            if (ReferenceEquals(other, this) || !other.Enabled)
                continue;
            var away = Horizontal(Position - other.Position);
            float reach = Radius + other.Radius;
            float distance = away.Length();
            if (distance >= reach || distance < 1e-5f)
                continue;
            push += away / distance * ((reach - distance) / reach) * Speed;
        }
        return push;
    }

    private void MoveAlongMesh(float dt)
    {
        var target = Position + Velocity * dt;
        if (mesh.Raycast(Position, target, AreaMask, out var hit))
        {
            // Stopped by an edge: stay on the mesh at the edge rather than step off it.
            target = new Vector3(hit.Position.X, hit.Position.Y, hit.Position.Z);
            Velocity = Vector3.Zero;
        }
        else if (mesh.SamplePosition(target, 1f, AreaMask, out var onMesh))
        {
            target.Y = onMesh.Position.Y;
        }
        Position = target;
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float length = delta.Length();
        return length <= maxDelta || length < 1e-6f ? target : current + delta / length * maxDelta;
    }
}
