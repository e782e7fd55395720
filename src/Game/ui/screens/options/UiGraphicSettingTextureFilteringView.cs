/*
 * Shows an on/off setting as a row of two buttons, using the same base class as the settings with
 * levels.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"texture_filtering": off, on.</summary>
public sealed class UiGraphicSettingTextureFilteringView : UiGraphicSettingView<bool>
{
    /// <summary>
    /// False comes first, so button 0 turns filtering off and button 1 turns it on.
    /// </summary>
    public static readonly IReadOnlyList<bool> Values = [false, true];

    public override IReadOnlyList<bool> IndexValues => Values;

    protected override bool SetUpAfterInit => true;

    public override bool Read(GraphicsSettings settings) => settings.TextureFiltering;

    public override void Write(GraphicsSettings settings, bool value) => settings.TextureFiltering = value;

    public override bool FromPreset(GraphicsPreset preset) => preset.TextureFiltering;
}
