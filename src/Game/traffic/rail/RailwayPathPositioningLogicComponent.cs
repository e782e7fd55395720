using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// Places its body on the rails from its rail position: the locomotive advances along the path, a carriage follows
/// a fixed path distance behind it. Every move is a kinematic move, so whatever stands on the body rides along.
/// </summary>
public sealed class RailwayPathPositioningLogicComponent : EntityLogicComponent
{
    public const int MaxWalkBackChunks = 1000;

    private RailwayPathPositioningDataComponent data = null!;
    private float stepTime;

    public RigidBodyComponent? _movingRigidbody { get; set; }

    public RailwaySystemController? _railwaySystem { get; set; }

    public RailwayPathPositioningDataComponent Data => data;

    /// <summary>How fast the body went over the last physics step, m/s; a kinematic body's own velocity lasts only through the step.</summary>
    public Vector3 StepVelocity { get; private set; }

    /// <summary>How fast it turned about the up axis over the last step, degrees per second.</summary>
    public float StepYawRate { get; private set; }

    /// <summary>Starts a physics step of <paramref name="dt"/> seconds: a body that does not move in it stands still.</summary>
    public void BeginStep(float dt)
    {
        stepTime = dt;
        StepVelocity = Vector3.Zero;
        StepYawRate = 0f;
    }

    /// <summary>Whether there is a path to stand on; a railway that failed to build leaves its trains where they are.</summary>
    public bool IsOnRails => data is not null && data.Path.Count >= 2 && data.CurrentIndex >= 0;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<RailwayPathPositioningDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a rail position needs its data");
        data.Path = _railwaySystem?.GetPathPoints() ?? Array.Empty<PathPointData>();
        if (data.Path.Count < 2)
        {
            Log.Error($"{Owner.Name}: no railway path to stand on");
            return;
        }
        PlaceOnPath(Transform.Position);
    }

    /// <summary>Takes the saved place, or the path point nearest <paramref name="position"/> for one never placed, and snaps the body there.</summary>
    public void PlaceOnPath(Vector3 position)
    {
        var path = data.Path;
        if (data.CurrentIndex < 0)
        {
            int best = 0;
            float bestSq = float.MaxValue;
            for (int i = 0; i < path.Count; i++)
            {
                float d = Vector3.DistanceSquared(path[i].Position, position);
                if (d < bestSq)
                {
                    bestSq = d;
                    best = i;
                }
            }
            data.CurrentInterpolationValue = 0f;
            data.CurrentIndex = best;
            data.NextIndex = best + 1;
        }
        data.CurrentIndex = Wrap(data.CurrentIndex);
        data.NextIndex = Wrap(data.CurrentIndex + 1);
        UpdateChunk(forward: true);
        Place(out var at, out var rotation);
        Transform.SetPositionAndRotation(at, rotation);
        _movingRigidbody?.Body?.Teleport(at, rotation);
    }

    public int Wrap(int index)
    {
        int n = data.Path.Count;
        if (index >= n) index -= n;
        if (index < 0) index += n;
        return index;
    }

    public void StepForward()
    {
        data.CurrentIndex = Wrap(data.CurrentIndex + 1);
        data.NextIndex = Wrap(data.NextIndex + 1);
    }

    public void StepBack()
    {
        data.CurrentIndex = Wrap(data.CurrentIndex - 1);
        data.NextIndex = Wrap(data.NextIndex - 1);
    }

    /// <summary>
    /// Reads the chunk's length and limits; a chunk shorter than 1 cm is stepped over in the given direction, at most
    /// once round the path (a path of coincident points is refused when it is built).
    /// </summary>
    public void UpdateChunk(bool forward)
    {
        var path = data.Path;
        for (int guard = 0; guard < path.Count; guard++)
        {
            data.PathChunkLength = Vector3.Distance(path[data.NextIndex].Position, path[data.CurrentIndex].Position);
            data.StartMaxSpeed = path[data.NextIndex].SpeedLimit;
            data.NextMaxSpeed = path[data.CurrentIndex].SpeedLimit;
            if (data.PathChunkLength >= RailPathBuilder.MinChunkLength) return;
            if (forward) StepForward();
            else StepBack();
        }
    }

    /// <summary>The limit of the chunk's end point at its start and of its start point at its end.</summary>
    public float GetMaxSpeed() => data.StartMaxSpeed + (data.NextMaxSpeed - data.StartMaxSpeed) * data.CurrentInterpolationValue;

    /// <summary>Moves along the path by <paramref name="distance"/> metres (backward when negative), across every chunk the step spans.</summary>
    public void Advance(float distance)
    {
        if (!IsOnRails) return;
        int guard = data.Path.Count;
        float t = data.CurrentInterpolationValue + distance / data.PathChunkLength;
        while (t > 1f && guard-- > 0)
        {
            float leftover = (t - 1f) * data.PathChunkLength;
            StepForward();
            UpdateChunk(forward: true);
            t = leftover / data.PathChunkLength;
        }
        while (t < 0f && guard-- > 0)
        {
            float leftover = t * data.PathChunkLength;
            StepBack();
            UpdateChunk(forward: false);
            t = 1f + leftover / data.PathChunkLength;
        }
        data.CurrentInterpolationValue = Math.Clamp(t, 0f, 1f);
        MoveBody();
    }

    /// <summary>Stands <paramref name="distance"/> metres of path behind the leader.</summary>
    public void FollowAt(RailwayPathPositioningDataComponent leader, float distance)
    {
        if (leader.Path.Count < 2 || leader.CurrentIndex < 0) return;
        data.Path = leader.Path;
        float past = leader.CurrentInterpolationValue * leader.PathChunkLength;
        data.CurrentIndex = leader.CurrentIndex;
        data.NextIndex = leader.NextIndex;
        data.PathChunkLength = leader.PathChunkLength;
        data.StartMaxSpeed = leader.StartMaxSpeed;
        data.NextMaxSpeed = leader.NextMaxSpeed;
        if (distance < past)
        {
            data.CurrentInterpolationValue = (past - distance) / leader.PathChunkLength;
        }
        else
        {
            StepBack();
            WalkBack(distance - past);
        }
        MoveBody();
    }

    /// <summary>Walks <paramref name="distance"/> metres back from the end of the current chunk, at most 1000 chunks.</summary>
    public void WalkBack(float distance)
    {
        var path = data.Path;
        for (int chunks = 0; chunks < MaxWalkBackChunks; chunks++)
        {
            float c = Vector3.Distance(path[data.NextIndex].Position, path[data.CurrentIndex].Position);
            data.PathChunkLength = c;
            data.StartMaxSpeed = path[data.NextIndex].SpeedLimit;
            data.NextMaxSpeed = path[data.CurrentIndex].SpeedLimit;
            if (distance < c)
            {
                data.CurrentInterpolationValue = (c - distance) / c;
                return;
            }
            StepBack();
            distance -= c;
        }
    }

    /// <summary>Distance along the path from its first point.</summary>
    public float GetPathDistance()
    {
        var path = data.Path;
        float a = path[data.CurrentIndex].Distance;
        float b = data.NextIndex == 0 ? path[^1].Distance : path[data.NextIndex].Distance;
        return a + (b - a) * data.CurrentInterpolationValue;
    }

    public void Place(out Vector3 position, out Quaternion rotation)
    {
        var a = data.Path[data.CurrentIndex];
        var b = data.Path[data.NextIndex];
        float t = Math.Clamp(data.CurrentInterpolationValue, 0f, 1f);
        position = Vector3.Lerp(a.Position, b.Position, t);
        rotation = Quaternion.Normalize(Quaternion.Lerp(a.Orientation, b.Orientation, t));
    }

    /// <summary>A kinematic body follows its transform with a move of the physics step, which carries whatever stands on it.</summary>
    private void MoveBody()
    {
        Place(out var at, out var rotation);
        if (stepTime > 0f)
        {
            StepVelocity = (at - Transform.Position) / stepTime;
            StepYawRate = DeltaYaw(Transform.Rotation, rotation) / stepTime;
        }
        Transform.SetPositionAndRotation(at, rotation);
    }

    private static float DeltaYaw(Quaternion from, Quaternion to)
    {
        var a = Vector3.Transform(Vector3.UnitZ, from);
        var b = Vector3.Transform(Vector3.UnitZ, to);
        float delta = MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z);
        if (delta > MathF.PI) delta -= 2f * MathF.PI;
        if (delta < -MathF.PI) delta += 2f * MathF.PI;
        return delta * 180f / MathF.PI;
    }
}
