using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>Turns a door leaf about its local vertical axis, keeping its other two angles.</summary>
public static class RotatedLeaf
{
    public static void SetYaw(Transform leaf, float yaw)
    {
        var angles = leaf.LocalEulerAngles;
        leaf.LocalEulerAngles = angles with { Y = yaw };
    }

    /// <summary>A tween from the leaf's current yaw to <paramref name="yaw"/>, not yet played.</summary>
    public static UiTween<float> TurnTo(Transform leaf, float yaw, float duration)
    {
        float current = Normalised(leaf.LocalEulerAngles.Y, yaw);
        return TweenHelpers.TweenFloat(() => current, value =>
        {
            current = value;
            SetYaw(leaf, value);
        }, yaw, duration, play: false);
    }

    // Euler angles read back in −180..180; turn the shorter way towards the target.
    private static float Normalised(float current, float target)
    {
        while (current - target > 180f) current -= 360f;
        while (target - current > 180f) current += 360f;
        return current;
    }
}
