/*
 * Holds what single-quad pieces such as balls and bullets share. Create puts the concrete view on
 * a new quad, SetBounds only stores, and the stage's Refresh brings the picture up to date.
 * DestroyView lets the subclass leave its stage list before the object goes.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A moving piece of the game drawn as one quad at its last bounds; it leaves the stage's list when destroyed.</summary>
public abstract class BrickwaveBoundsQuadView : Component
{
    private BrickwaveBounds bounds;
    private float z;

    public BrickwaveStage? Stage { get; private set; }

    protected static T Create<T>(BrickwaveStage stage, SceneObject parent, float z, Vector2 size, Color color) where T : BrickwaveBoundsQuadView, new()
    {
        var quad = StageQuads.Add(parent, typeof(T).Name, new Vector3(0f, 0f, z), size, color);
        var view = quad.SceneObject.AddComponent<T>();
        view.Stage = stage;
        view.z = z;
        return view;
    }

    public BrickwaveBounds GetBounds() => bounds;

    public void SetBounds(BrickwaveBounds newBounds) => bounds = newBounds;

    public void Refresh()
    {
        // Bounds of 24 × 24 centred on (500, 300) are drawn 0.24 × 0.24 at (5, 3), with z kept
        // from Create.
        Transform.LocalPosition = BrickwaveStage.ToLocal(bounds.Center, z);
        var size = BrickwaveStage.ToSize(bounds.Size);
        Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
    }

    public void DestroyView()
    {
        if (Stage is not null) LeaveStage(Stage);
        SceneObject.Destroy();
    }

    protected abstract void LeaveStage(BrickwaveStage stage);
}
