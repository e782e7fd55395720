/*
 * Keeps the game's balls in one list, with those resting on the bat also in a second, and moves
 * them step by step. Setup must run before a ball is spawned. In a step, ComputeNextPositions
 * proposes a place for each moving ball, the sweeps test the way there, and Resolve either accepts
 * the place or lets Handle bounce the ball. Launch and Stop on a ball call back into
 * ReleaseWaitingBall and AddWaitingBall, which keep the second list in line with IsMoving.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>
/// The balls in the game (moving and waiting, in creation order): their advance, their bounces off walls,
/// blocks and the bat, and their loss below the dead line.
/// </summary>
public sealed class BrickwaveBallsController
{
    /// <summary>Two blocks hit together whose centres differ less than this on an axis stand in a line along it.</summary>
    private const float SameLineTolerance = 0.3f;

    private readonly BrickwaveGameSimulation simulation;
    private readonly List<BrickwaveBall> balls = new();
    private readonly List<BrickwaveBall> waiting = new();
    private BrickwaveGameFieldData? fieldData;
    private BrickwaveBallData? ballData;
    private float deadLine;

    public BrickwaveBallsController(BrickwaveGameSimulation simulation) => this.simulation = simulation;

    public IReadOnlyList<BrickwaveBall> Balls => balls;

    public IReadOnlyList<BrickwaveBall> WaitingBalls => waiting;

    public float DeadLine => deadLine;

    private float FieldCenterX => fieldData!.GameFieldBounds.Center.X;

    public void Setup(BrickwaveGameFieldData fieldData, BrickwaveBallData ball)
    {
        this.fieldData = fieldData;
        ballData = ball;
        deadLine = fieldData.GameFieldBounds.MinY + fieldData.BallsDeadLineYOffset;
    }

    public BrickwaveBall SpawnWaitingBall()
    {
        var ball = new BrickwaveBall(this, ballData!.BallBounds);
        balls.Add(ball);
        AddWaitingBall(ball);
        ball.SetPosition(WaitingPosition());
        return ball;
    }

    /// <summary>A ball leaving from the last one, its direction turned by the angle (counter-clockwise positive); none without a ball to copy.</summary>
    public BrickwaveBall? SpawnExtraBall(float angleDegrees)
    {
        if (balls.Count == 0) return null;
        var last = balls[^1];
        // A waiting ball has a zero direction, which can't be turned, so it is launched first to
        // give the new ball a real direction to copy.
        if (!last.IsMoving) last.Launch(LaunchSide(last), 1f);
        var ball = new BrickwaveBall(this, ballData!.BallBounds);
        float radians = angleDegrees * MathF.PI / 180f;
        // The direction (0, 1) turned by 30 degrees becomes (-0.5, 0.866).
        var turned = Vector2.Transform(last.Direction, Matrix3x2.CreateRotation(radians));
        ball.Launch(turned.X, turned.Y);
        ball.SetPosition(last.Box.Center);
        // Added last, so the next call turns from this ball: angles 30 and then -60 leave the
        // second extra ball at -30 from the one first copied.
        balls.Add(ball);
        return ball;
    }

    public void AddWaitingBall(BrickwaveBall ball)
    {
        if (waiting.Contains(ball)) return;
        waiting.Add(ball);
        simulation.Player?.UpdateHull(waiting);
    }

    public void ReleaseWaitingBall(BrickwaveBall ball)
    {
        // An extra ball launches without ever having waited, so the hull is updated only when a
        // ball really left the list.
        if (waiting.Remove(ball)) simulation.Player?.UpdateHull(waiting);
    }

    public void ComputeNextPositions(float dt)
    {
        float speed = simulation.BallSpeed;
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.IsMoving) continue;
            var c = ball.Box.Center;
            // At speed 500, direction (0, 1) and dt 0.02 the ball is tried 10 units higher; Box
            // stays put until Resolve.
            ball.NextBox.SetCenter(new Vector3(c.X + speed * ball.Direction.X * dt, c.Y + speed * ball.Direction.Y * dt, 0f));
        }
    }

    public void Resolve()
    {
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (ball.IsMoving)
            {
                if (!ball.HasSweep || !Handle(ball, ball.Sweep)) ball.SetPosition(ball.NextBox.Center);
            }
            else
            {
                ball.SetPosition(simulation.CatchMode ? CaughtPosition(ball) : WaitingPosition());
            }
        }
    }

    public void RemoveLost()
    {
        for (int i = balls.Count - 1; i >= 0; i--)
            if (balls[i].Box.Center.Y < deadLine) RemoveBall(balls[i]);
    }

    public void RemoveBall(BrickwaveBall ball)
    {
        balls.Remove(ball);
        waiting.Remove(ball);
        ball.DestroyView();
    }

    public void RemoveAll()
    {
        for (int i = balls.Count - 1; i >= 0; i--) RemoveBall(balls[i]);
    }

    public void RemoveExtraBalls()
    {
        // Stops at index 1, so the oldest ball in the list stays.
        for (int i = balls.Count - 1; i >= 1; i--) RemoveBall(balls[i]);
    }

    /// <summary>Each waiting ball leaves at 45 degrees towards the side of the field it is on.</summary>
    public void LaunchWaitingBalls()
    {
        for (int i = balls.Count - 1; i >= 0; i--)
        {
            var ball = balls[i];
            if (!ball.IsMoving) ball.Launch(LaunchSide(ball), 1f);
        }
    }

    public void StopAll()
    {
        for (int i = balls.Count - 1; i >= 0; i--) balls[i].Stop();
    }

    public Vector3 WaitingPosition()
    {
        var bat = simulation.Player?.GetCenter() ?? Vector3.Zero;
        var caret = ballData!.BallCaretOffset;
        return new Vector3(bat.X + caret.X, bat.Y + caret.Y, bat.Z);
    }

    public Vector3 CaughtPosition(BrickwaveBall ball) => (simulation.Player?.GetCenter() ?? Vector3.Zero) + ball.CatchOffset;

    public Vector3 CatchOffset(Vector3 position)
    {
        var caret = ballData!.BallCaretOffset;
        // Only the sideways distance is kept; the height is the caret's, so a caught ball rides
        // the bat at the usual height. Caught at X 130 over a bat at 100, it stays 30 to the
        // right.
        return new Vector3(position.X - (simulation.Player?.GetCenter().X ?? 0f), caret.Y, 0f);
    }

    private float LaunchSide(BrickwaveBall ball) => CollisionBox.Sign(ball.Box.Center.X - FieldCenterX);

    /// <summary>The handlers in their order; the first that deals with the ball ends its step.</summary>
    private bool Handle(BrickwaveBall ball, BrickwaveBallSweep sweep)
    {
        // A wall together with a block or the bat is taken as a corner: the ball turns straight
        // back and stays where it is for this step.
        if (sweep.Wall != CollisionType.None && (sweep.Blocks.Count > 0 || sweep.Bat.HasContact))
        {
            ball.Direction = -ball.Direction;
            return true;
        }
        if (sweep.Wall != CollisionType.None)
        {
            ball.Reflect(sweep.Wall);
            return true;
        }
        return BounceOffBlocks(ball, sweep.Blocks) || BounceOffPlayer(ball, sweep.Bat);
    }

    private static bool BounceOffBlocks(BrickwaveBall ball, List<BlockCollision> blocks)
    {
        switch (blocks.Count)
        {
            case 0:
                return false;
            case 1:
            {
                ball.SetPosition(blocks[0].Sweep.StopPosition);
                var n = blocks[0].Sweep.Contact.Normal;
                var d = ball.Direction;
                // Mirrors the direction on the contact's normal: (0.6, 0.8) against (0, -1) gives
                // (0.6, -0.8).
                ball.Direction = Vector2.Normalize(d - 2f * Vector2.Dot(d, n) * n);
                return true;
            }
            case 2:
            {
                ball.SetPosition(blocks[0].Sweep.StopPosition);
                var a = blocks[0].Block.Box.Center;
                var b = blocks[1].Block.Box.Center;
                // Centres at nearly the same X are stacked blocks that act as an upright wall, so
                // X flips; a row acts as a ceiling or floor and flips Y; blocks set diagonally
                // send the ball back.
                if (MathF.Abs(a.X - b.X) < SameLineTolerance) ball.Direction = new Vector2(-ball.Direction.X, ball.Direction.Y);
                else if (MathF.Abs(a.Y - b.Y) < SameLineTolerance) ball.Direction = new Vector2(ball.Direction.X, -ball.Direction.Y);
                else ball.Direction = -ball.Direction;
                return true;
            }
            default:
                ball.SetPosition(blocks[0].Sweep.StopPosition);
                ball.Direction = -ball.Direction;
                return true;
        }
    }

    private bool BounceOffPlayer(BrickwaveBall ball, in SweepResult bat)
    {
        if (!bat.HasContact) return false;
        if (simulation.CatchMode)
        {
            ball.CatchOffset = CatchOffset(ball.NextBox.Center);
            ball.Stop();
            return true;
        }
        var player = simulation.Player!;
        // Read before SetPosition moves the ball, as the bounce depends on where the ball was when
        // the step began.
        float x0 = ball.Box.Center.X;
        ball.SetPosition(bat.StopPosition);
        // The angle comes from the place on the bat, not from the incoming direction, and points
        // up: the bat's centre gives (0, 1), its edge 45 degrees, and 25 units right of centre on
        // a bat 100 wide gives (0.5, 1) before normalizing.
        ball.Direction = Vector2.Normalize(new Vector2((x0 - player.GetCenter().X) * 2f / player.GetSize().X, 1f));
        return true;
    }
}
