/*
 * Feeds the shared button row with four shadow levels and maps them to the shadow setting and to a
 * preset's value.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"shadows_quality": off, medium, high, max.</summary>
public sealed class UiGraphicSettingShadowQualityView : UiGraphicSettingView<ShadowsQualityLevel>
{
    /// <summary>
    /// A level missing here gets -1 from IndexOf: it would still become Pending, but no button
    /// would be selected for it.
    /// </summary>
    public static readonly IReadOnlyList<ShadowsQualityLevel> Values = [ShadowsQualityLevel.Off, ShadowsQualityLevel.Med, ShadowsQualityLevel.High, ShadowsQualityLevel.Max];

    public override IReadOnlyList<ShadowsQualityLevel> IndexValues => Values;

    public override ShadowsQualityLevel Read(GraphicsSettings settings) => settings.Shadows.Level;

    public override void Write(GraphicsSettings settings, ShadowsQualityLevel value) => settings.Shadows.Level = value;

    public override ShadowsQualityLevel FromPreset(GraphicsPreset preset) => preset.Shadows;
}
