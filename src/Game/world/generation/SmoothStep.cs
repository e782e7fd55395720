namespace Coastborne.Game.World.Generation;

public static class SmoothStep
{
    /// <summary>0 at or below 0, 1 at or above 1, eased in between.</summary>
    public static float Of(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
