using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A ball: a quad at the ball's last bounds.</summary>
public sealed class BrickwaveBallView : Component, IBrickwaveBallView
{
    private const float Z = -0.06f;
    private static readonly Color BallColor = new(1f, 1f, 1f);

    private BrickwaveBounds bounds;

    public BrickwaveStage? Stage { get; private set; }

    public static BrickwaveBallView Create(BrickwaveStage stage)
    {
        var quad = StageQuads.Add(stage.FieldRoot, "BrickwaveBallView", new Vector3(0f, 0f, Z), new Vector2(0.24f, 0.24f), BallColor);
        var view = quad.SceneObject.AddComponent<BrickwaveBallView>();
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
