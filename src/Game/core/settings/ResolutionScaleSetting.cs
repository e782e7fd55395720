/*
 * Turns the chosen level into a render scale factor; NoScale and any undefined level give 1,
 * although a new setting starts at Half.
 */
namespace Coastborne.Game.Core.Settings;

public sealed class ResolutionScaleSetting
{
    public ScreenResolutionScaleFactorLevel Level { get; set; } = ScreenResolutionScaleFactorLevel.Half;

    public float GetFactor() => Level switch
    {
        ScreenResolutionScaleFactorLevel.Half => 0.5f,
        ScreenResolutionScaleFactorLevel.ThreeQuarters => 0.75f,
        _ => 1f,
    };
}
