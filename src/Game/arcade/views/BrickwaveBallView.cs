/*
 * Gives the shared bounds-quad base a ball's parent, depth, colour and starting size, and takes
 * the ball off the stage's list on destruction. Refresh later replaces the 0.24 size with the
 * ball's own.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Arcade.Brickwave;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A ball: a white quad at the ball's last bounds.</summary>
public sealed class BrickwaveBallView : BrickwaveBoundsQuadView, IBrickwaveBallView
{
    private static readonly Color BallColor = new(1f, 1f, 1f);

    public static BrickwaveBallView Create(BrickwaveStage stage) =>
        Create<BrickwaveBallView>(stage, stage.FieldRoot, -0.06f, new Vector2(0.24f, 0.24f), BallColor);

    protected override void LeaveStage(BrickwaveStage stage) => stage.Forget(this);
}
