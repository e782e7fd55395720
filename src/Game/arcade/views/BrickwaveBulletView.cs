using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Arcade.Brickwave;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A laser bullet: a thin red quad at the bullet's last bounds.</summary>
public sealed class BrickwaveBulletView : BrickwaveBoundsQuadView, IBrickwaveBulletView
{
    private static readonly Color BulletColor = new(1f, 0.35f, 0.3f);

    public static BrickwaveBulletView Create(BrickwaveStage stage) =>
        Create<BrickwaveBulletView>(stage, stage.BulletsRoot, -0.04f, new Vector2(0.08f, 0.24f), BulletColor);

    protected override void LeaveStage(BrickwaveStage stage) => stage.Forget(this);
}
