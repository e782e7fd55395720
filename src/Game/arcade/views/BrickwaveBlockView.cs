/*
 * Draws one block as stacked quads that scale together with the block's root object. Size,
 * position, colour and durability are applied as soon as they are set, so a still block costs no
 * per-frame work. Only a blink needs time: OnHit enlists the view with the stage, whose Refresh
 * calls TickBlink until it returns false.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A block: its colour, a darker inset while it takes more than one hit (or never breaks), a white blink when hit.</summary>
public sealed class BrickwaveBlockView : Component, IBrickwaveBlockView
{
    public const float BlinkSeconds = 0.1f;
    private const float InsetScale = 0.6f;

    private BrickwaveBounds bounds;
    private float blinkLeft;

    public BrickwaveStage? Stage { get; private set; }

    public MeshRenderer? MainSprite { get; private set; }

    public MeshRenderer? BlinkSprite { get; private set; }

    public SceneObject? VolumeSpritesRoot { get; private set; }

    public bool IsBlinking => BlinkSprite is { SceneObject.ActiveSelf: true };

    public static BrickwaveBlockView Create(BrickwaveStage stage)
    {
        var obj = new SceneObject("BrickwaveBlockView", stage.BlocksRoot) { Layer = BrickwaveStage.Layer };
        var view = obj.AddComponent<BrickwaveBlockView>();
        view.Stage = stage;
        view.MainSprite = StageQuads.Add(obj, "Main", Vector3.Zero, Vector2.One, Color.White);
        // Size and offset are relative to the block's root, so the inset stays at 0.6 of the block
        // whatever its bounds. The small negative z brings it nearer the camera than the main
        // quad, and the blink nearer still.
        var inset = StageQuads.Add(obj, "Volume", new Vector3(0f, 0f, -0.01f), new Vector2(InsetScale, InsetScale), Color.Gray);
        view.VolumeSpritesRoot = inset.SceneObject;
        view.BlinkSprite = StageQuads.Add(obj, "Blink", new Vector3(0f, 0f, -0.02f), Vector2.One, Color.White);
        view.BlinkSprite.SceneObject.SetActive(false);
        return view;
    }

    public BrickwaveBounds GetBounds() => bounds;

    public void SetBounds(BrickwaveBounds newBounds)
    {
        bounds = newBounds;
        var size = BrickwaveStage.ToSize(newBounds.Size);
        // The child quads are one unit in size, so the root's scale is the block's size: 100 × 40
        // field units become 1 × 0.4.
        Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
    }

    public void SetPosition(Vector3 position) => Transform.LocalPosition = BrickwaveStage.ToLocal(position, 0f);

    public void OnHit(bool indestructible, int hitPoints)
    {
        // An ordinary block with 1 hit point or fewer does not blink, while an indestructible one
        // does at any count.
        if (hitPoints <= 1 && !indestructible || BlinkSprite is null) return;
        BlinkSprite.SceneObject.SetActive(true);
        // A hit during a blink starts the time again; the stage still lists the view once.
        blinkLeft = BlinkSeconds;
        Stage?.Blink(this);
    }

    /// <summary>False once the blink is over.</summary>
    public bool TickBlink(float dt)
    {
        // With frames of 0.04 s the blink has 0.06, then 0.02 s left, and the third tick ends it.
        blinkLeft -= dt;
        if (blinkLeft > 0f) return true;
        BlinkSprite?.SceneObject.SetActive(false);
        return false;
    }

    public void SetColor(Color color)
    {
        if (MainSprite is not null) MainSprite.SharedMaterial = StageQuads.MaterialOf(color);
        if (VolumeSpritesRoot?.GetComponent<MeshRenderer>() is { } inset) inset.SharedMaterial = StageQuads.MaterialOf(StageQuads.Darker(color));
    }

    public void SetDurability(int hitPoints, bool indestructible) => VolumeSpritesRoot?.SetActive(hitPoints > 1 || indestructible);

    public void DestroyView()
    {
        // Leaves the stage's block and blink lists first, so no later Refresh ticks a destroyed
        // view.
        Stage?.Forget(this);
        SceneObject.Destroy();
    }
}
