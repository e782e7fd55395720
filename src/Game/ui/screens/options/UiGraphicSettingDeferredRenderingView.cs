/*
 * Gives the generic setting view a two-way choice of render path: the values by index, and how to
 * read, write and take one from a preset.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"use_deferred_render_path": off, on.</summary>
public sealed class UiGraphicSettingDeferredRenderingView : UiGraphicSettingView<bool>
{
    /// <summary>
    /// Index 0 is off and index 1 is on.
    /// </summary>
    public static readonly IReadOnlyList<bool> Values = [false, true];

    public override IReadOnlyList<bool> IndexValues => Values;

    public override bool Read(GraphicsSettings settings) => settings.UseDeferredRenderPath;

    public override void Write(GraphicsSettings settings, bool value) => settings.UseDeferredRenderPath = value;

    public override bool FromPreset(GraphicsPreset preset) => preset.UseDeferredRenderPath;
}
