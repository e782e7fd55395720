using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>A ball: waiting on the bat, or moving along a unit direction at the simulation's ball speed.</summary>
public sealed class BrickwaveBall
{
    private readonly BrickwaveBallsController controller;

    public BrickwaveBall(BrickwaveBallsController controller, BrickwaveBounds bounds)
    {
        this.controller = controller;
        Box = new CollisionBox(bounds);
        NextBox = new CollisionBox(bounds);
    }

    public bool IsMoving { get; private set; }

    public CollisionBox Box { get; }

    /// <summary>Where the ball would be after this step's advance; the sweeps start there.</summary>
    public CollisionBox NextBox { get; }

    public Vector2 Direction { get; set; }

    /// <summary>Its place on the bat, relative to the bat's centre, once the Catch bonus caught it.</summary>
    public Vector3 CatchOffset { get; set; }

    public IBrickwaveBallView? View { get; private set; }

    internal BrickwaveBallSweep Sweep { get; } = new();

    internal bool HasSweep { get; set; }

    public Vector3 GetPosition() => Box.Center;

    public BrickwaveBounds GetBounds() => Box.Bounds;

    public Vector2 GetDirection() => Direction;

    public void Reflect(CollisionType type)
    {
        Direction = type switch
        {
            CollisionType.Corner => -Direction,
            CollisionType.Vertical => new Vector2(-Direction.X, Direction.Y),
            CollisionType.Horizontal => new Vector2(Direction.X, -Direction.Y),
            _ => Direction,
        };
    }

    public void SetPosition(Vector3 position)
    {
        Box.SetCenter(position);
        View?.SetBounds(Box.Bounds);
    }

    public void Launch(float x, float y)
    {
        if (IsMoving) return;
        IsMoving = true;
        controller.ReleaseWaitingBall(this);
        Direction = Vector2.Normalize(new Vector2(x, y));
    }

    public void Stop()
    {
        if (!IsMoving) return;
        IsMoving = false;
        controller.AddWaitingBall(this);
        Direction = Vector2.Zero;
    }

    public void BindView(IBrickwaveBallView? view)
    {
        if (view is null) return;
        View = view;
        view.SetBounds(Box.Bounds);
    }

    public void DestroyView()
    {
        View?.DestroyView();
        View = null;
    }
}
