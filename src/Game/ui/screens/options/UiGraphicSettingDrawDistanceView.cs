/*
 * Gives the generic setting view its four draw distances by index, and the way to read, write and
 * take one from a preset.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"draw_distance": min, medium, high, max.</summary>
public sealed class UiGraphicSettingDrawDistanceView : UiGraphicSettingView<DrawDistanceLevel>
{
    /// <summary>
    /// The position is the choice, so index 2 means High; reordering changes what each index
    /// selects.
    /// </summary>
    public static readonly IReadOnlyList<DrawDistanceLevel> Values = [DrawDistanceLevel.Min, DrawDistanceLevel.Med, DrawDistanceLevel.High, DrawDistanceLevel.Max];

    public override IReadOnlyList<DrawDistanceLevel> IndexValues => Values;

    public override DrawDistanceLevel Read(GraphicsSettings settings) => settings.DrawDistance.Level;

    public override void Write(GraphicsSettings settings, DrawDistanceLevel value) => settings.DrawDistance.Level = value;

    public override DrawDistanceLevel FromPreset(GraphicsPreset preset) => preset.DrawDistance;
}
