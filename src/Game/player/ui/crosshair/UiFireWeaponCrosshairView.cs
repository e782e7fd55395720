/*
 * Places four arms around the centre at a distance worked out from Accuracy. SetAccuracy jumps to
 * a value, while AnimateAccuracy stores a start, a target and a duration that OnTick then plays
 * out. Both end in Layout, which moves the sprites.
 */
using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Crosshair;

/// <summary>The four-part crosshair of fire weapons: its arms close in as the accuracy rises.</summary>
public sealed class UiFireWeaponCrosshairView : UiBaseWidgetView
{
    private float animationFrom;
    private float animationTarget;
    private float animationSeconds;
    private float animationElapsed;
    private bool animating;

    public UiSprite? CenterSprite { get; set; }

    public UiSprite? LeftSprite { get; set; }

    public UiSprite? RightSprite { get; set; }

    public UiSprite? UpSprite { get; set; }

    public UiSprite? DownSprite { get; set; }

    public int MinOffset { get; set; } = 14;

    public int MaxOffset { get; set; } = 40;

    public float Accuracy { get; private set; }

    public void SetAccuracy(float accuracy)
    {
        // Cancels a running animation, which would otherwise overwrite this value on the next
        // tick.
        animating = false;
        Accuracy = accuracy;
        Layout();
    }

    public void AnimateAccuracy(float target, float seconds)
    {
        // A duration of zero or less never starts the animation, so OnTick does not divide by it;
        // the target is applied at once below.
        animating = seconds > 0f;
        // Starts from the current value, so a new target given halfway through an animation causes
        // no jump.
        animationFrom = Accuracy;
        animationTarget = target;
        animationSeconds = seconds;
        animationElapsed = 0f;
        if (!animating) SetAccuracy(target);
    }

    protected override void OnPostInit() => Layout();

    protected override void OnTick(float deltaTime)
    {
        if (!animating) return;
        animationElapsed += deltaTime;
        // Capped at 1 so a long frame does not overshoot: 0.3 s elapsed of 0.2 s gives 1, which
        // lands on the target.
        float t = Math.Min(1f, animationElapsed / animationSeconds);
        Accuracy = animationFrom + (animationTarget - animationFrom) * t;
        Layout();
        if (t >= 1f) animating = false;
    }

    private void Layout()
    {
        // With the default offsets, accuracy 0 gives 40, 0.5 gives 27 and 1 gives 14. Accuracy is
        // not clamped, so values outside 0 to 1 go past these limits.
        float offset = MaxOffset + (MinOffset - MaxOffset) * Accuracy;
        Place(LeftSprite, -offset, 0f);
        Place(RightSprite, offset, 0f);
        Place(UpSprite, 0f, offset);
        Place(DownSprite, 0f, -offset);
    }

    private static void Place(UiSprite? sprite, float x, float y)
    {
        if (sprite is not null) sprite.Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}
