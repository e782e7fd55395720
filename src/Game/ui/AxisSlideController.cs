/*
 * Advances a slider knob on each tick and reports its value on the axis it is free to move along,
 * or zero without a knob or a locked axis.
 */
using System.Numerics;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>A one-axis on-screen slider (the boat's throttle and rudder): its knob's value as a 2D axis.</summary>
public sealed class AxisSlideController : UiBaseWidgetView
{
    public AxisSliderSpriteControl? DragObject { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public Vector2 GetAxis()
    {
        if (DragObject is null) return Vector2.Zero;
        if (DragObject.LockVerticalMovement) return new Vector2(DragObject.CurrentValue, 0f);
        if (DragObject.LockHorizontalMovement) return new Vector2(0f, DragObject.CurrentValue);
        return Vector2.Zero;
    }

    protected override void OnTick(float deltaTime)
    {
        if (DragObject is null) return;
        DragObject.UpdateControl();
        // Read after UpdateControl so the fade matches this tick's value; -0.5 and 0.5 both give
        // half opacity.
        if (BackgroundSprite is not null) BackgroundSprite.Alpha = MathF.Abs(DragObject.CurrentValue);
    }
}
