/*
 * Presents the integer texture limit as a choice of two buttons, with its own mapping from limit
 * to button.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"master_texture_limit": reduced textures (1), full textures (0); any limit but 0 shows as reduced.</summary>
public sealed class UiGraphicSettingTextureQualityView : UiGraphicSettingView<int>
{
    /// <summary>
    /// Values run against the indexes: button 0 stands for limit 1 and button 1 for limit 0.
    /// </summary>
    public static readonly IReadOnlyList<int> Values = [1, 0];

    public override IReadOnlyList<int> IndexValues => Values;

    /// <summary>
    /// Replaces the base equality search, which would give -1 for a limit of 2. Here 2 marks button
    /// 0, while Pending stays 2 until a button is pressed.
    /// </summary>
    public override int IndexOf(int value) => value != 0 ? 0 : 1;

    public override int Read(GraphicsSettings settings) => settings.MasterTextureLimit;

    public override void Write(GraphicsSettings settings, int value) => settings.MasterTextureLimit = value;

    public override int FromPreset(GraphicsPreset preset) => preset.MasterTextureLimit;
}
