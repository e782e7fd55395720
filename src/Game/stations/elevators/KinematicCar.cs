using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>An elevator car moved by position: its kinematic body when it has one in a physics world, else its transform.</summary>
public sealed class KinematicCar
{
    private readonly Transform transform;
    private readonly RigidBodyComponent? body;
    private Vector3? pending;

    public KinematicCar(Transform transform, RigidBodyComponent? body)
    {
        this.transform = transform;
        this.body = body;
    }

    /// <summary>Where the car is, counting a move asked for in this step.</summary>
    public Vector3 Position => pending ?? (body?.Body is { } b ? b.Position : transform.Position);

    public void MoveTo(Vector3 target)
    {
        if (body?.Body is { } b)
        {
            b.MovePosition(target);
            pending = target;
        }
        else
        {
            transform.Position = target;
        }
    }

    /// <summary>Forgets the move of the last step once the body has made it.</summary>
    public void StepDone() => pending = null;
}
