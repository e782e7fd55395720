/*
 * Translates the shadow level into the full set of renderer shadow parameters, which Apply hands
 * to the backend.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Settings;

public sealed class ShadowsSetting
{
    public const string IncorrectPresetMessage = "CurrentShadowPreset is incorrect!";

    /// <summary>
    /// The three tables are indexed by level, so a new level needs an entry in each: High (2) reads
    /// distance 50, offset 10 and 2 cascades.
    /// </summary>
    private static readonly float[] Distances = [0f, 20f, 50f, 100f];
    private static readonly float[] NearPlaneOffsets = [0f, 3f, 10f, 15f];
    private static readonly int[] Cascades = [0, 0, 2, 4];

    public ShadowsQualityLevel Level { get; set; } = ShadowsQualityLevel.Med;

    public ShadowQuality GetQuality()
    {
        int level = (int)Level;
        if (level is < 0 or > 3)
        {
            Log.Error(IncorrectPresetMessage);
            // The default record has Enabled false, so an undefined level draws no shadows.
            return default;
        }
        return new ShadowQuality(
            Enabled: Level != ShadowsQualityLevel.Off,
            SoftShadows: Level == ShadowsQualityLevel.Max,
            Distance: Distances[level],
            Resolution: level,
            NearPlaneOffset: NearPlaneOffsets[level],
            Cascades: Cascades[level]);
    }

    public void Apply(IGraphicsBackendSettings backend) => backend.SetShadows(GetQuality());
}
