/*
 * Supplies the base class with the three lighting levels and with access to the level in the
 * settings and in a preset.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"lighting_quality": low, medium, high.</summary>
public sealed class UiGraphicSettingLightingQualityView : UiGraphicSettingView<LightingQualityLevel>
{
    public static readonly IReadOnlyList<LightingQualityLevel> Values = [LightingQualityLevel.LowQuality, LightingQualityLevel.MediumQuality, LightingQualityLevel.HighQuality];

    public override IReadOnlyList<LightingQualityLevel> IndexValues => Values;

    /// <summary>
    /// True moves the base class's SetUp from OnInit to OnPostInit; until then the view holds no
    /// settings, so HasPendingChange gives false and Apply writes nothing.
    /// </summary>
    protected override bool SetUpAfterInit => true;

    public override LightingQualityLevel Read(GraphicsSettings settings) => settings.LightingQuality.Level;

    public override void Write(GraphicsSettings settings, LightingQualityLevel value) => settings.LightingQuality.Level = value;

    public override LightingQualityLevel FromPreset(GraphicsPreset preset) => preset.Lighting;
}
