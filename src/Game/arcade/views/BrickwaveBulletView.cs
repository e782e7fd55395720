using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A laser bullet: a thin red quad at the bullet's last bounds.</summary>
public sealed class BrickwaveBulletView : Component, IBrickwaveBulletView
{
    private const float Z = -0.04f;
    private static readonly Color BulletColor = new(1f, 0.35f, 0.3f);

    private BrickwaveBounds bounds;

    public BrickwaveStage? Stage { get; private set; }

    public static BrickwaveBulletView Create(BrickwaveStage stage)
    {
        var quad = StageQuads.Add(stage.BulletsRoot, "BrickwaveBulletView", new Vector3(0f, 0f, Z), new Vector2(0.08f, 0.24f), BulletColor);
        var view = quad.SceneObject.AddComponent<BrickwaveBulletView>();
        view.Stage = stage;
        return view;
    }

    public BrickwaveBounds GetBounds() => bounds;

    public void SetBounds(BrickwaveBounds newBounds) => bounds = newBounds;

    public void Refresh()
    {
        Transform.LocalPosition = BrickwaveStage.ToLocal(bounds.Center, Z);
        var size = BrickwaveStage.ToSize(bounds.Size);
        Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
    }

    public void DestroyView()
    {
        Stage?.Forget(this);
        SceneObject.Destroy();
    }
}
