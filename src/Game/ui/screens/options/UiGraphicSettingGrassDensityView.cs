/*
 * Ties a row of four buttons to the grass level of the graphics settings; the base class handles
 * showing, pending and applying, and reaches the level through these overrides.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"grass_amount": min, medium, high, max.</summary>
public sealed class UiGraphicSettingGrassDensityView : UiGraphicSettingView<GrassDensityLevel>
{
    /// <summary>
    /// List order is button order: pressing button 2 makes High pending, and High read from the
    /// settings marks button 2.
    /// </summary>
    public static readonly IReadOnlyList<GrassDensityLevel> Values = [GrassDensityLevel.Min, GrassDensityLevel.Med, GrassDensityLevel.High, GrassDensityLevel.Max];

    public override IReadOnlyList<GrassDensityLevel> IndexValues => Values;

    public override GrassDensityLevel Read(GraphicsSettings settings) => settings.GrassDensity.Level;

    public override void Write(GraphicsSettings settings, GrassDensityLevel value) => settings.GrassDensity.Level = value;

    public override GrassDensityLevel FromPreset(GraphicsPreset preset) => preset.Grass;
}
