namespace Coastborne.Game.Core.Settings;

/// <summary>Maps a volume level 0..1 to mixer decibels, piecewise linear through the points of the sound design.</summary>
public static class VolumeDecibels
{
    private static readonly float[] Levels = [0f, 0.25f, 0.5f, 0.75f, 1f];
    private static readonly float[] Decibels = [-80f, -20f, -10f, -4f, 0f];

    public static float FromLevel(float level)
    {
        if (float.IsNaN(level)) return Decibels[0];
        level = Math.Clamp(level, 0f, 1f);
        for (int i = 1; i < Levels.Length; i++)
        {
            if (level > Levels[i]) continue;
            float t = (level - Levels[i - 1]) / (Levels[i] - Levels[i - 1]);
            return Decibels[i - 1] + (Decibels[i] - Decibels[i - 1]) * t;
        }
        return Decibels[^1];
    }
}
