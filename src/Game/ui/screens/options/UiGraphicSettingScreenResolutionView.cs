/*
 * Lets the player pick one of three resolution scales; the base class keeps the choice pending and
 * uses these overrides to read, write or take it from a preset.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"screen_res_scale_factor": half, three quarters, full.</summary>
public sealed class UiGraphicSettingScreenResolutionView : UiGraphicSettingView<ScreenResolutionScaleFactorLevel>
{
    /// <summary>
    /// Runs from the smallest scale to none, so full resolution is the last button, index 2.
    /// </summary>
    public static readonly IReadOnlyList<ScreenResolutionScaleFactorLevel> Values = [ScreenResolutionScaleFactorLevel.Half, ScreenResolutionScaleFactorLevel.ThreeQuarters, ScreenResolutionScaleFactorLevel.NoScale];

    public override IReadOnlyList<ScreenResolutionScaleFactorLevel> IndexValues => Values;

    public override ScreenResolutionScaleFactorLevel Read(GraphicsSettings settings) => settings.ResolutionScale.Level;

    public override void Write(GraphicsSettings settings, ScreenResolutionScaleFactorLevel value) => settings.ResolutionScale.Level = value;

    /// <summary>
    /// The preset's scale only becomes Pending and marks a button; the settings change when Apply
    /// calls Write.
    /// </summary>
    public override ScreenResolutionScaleFactorLevel FromPreset(GraphicsPreset preset) => preset.ResolutionScale;
}
