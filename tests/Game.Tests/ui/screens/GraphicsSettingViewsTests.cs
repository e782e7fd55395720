/*
 * Pins how the graphics option views translate between button positions, setting values and
 * presets. Each view has a Values array whose index is the button number, so reordering an array
 * changes what a button means to the player. IndexOf goes the other way, from a stored value to
 * the button to mark. The last test sends a whole preset through the views and compares the result
 * with the preset applied directly.
 */
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Options;

namespace Coastborne.Game.Tests.Ui.Screens;

public sealed class GraphicsSettingViewsTests
{
    [Fact]
    public void ButtonIndexes_StandForTheDocumentedValues()
    {
        Assert.Equal([ShadowsQualityLevel.Off, ShadowsQualityLevel.Med, ShadowsQualityLevel.High, ShadowsQualityLevel.Max], UiGraphicSettingShadowQualityView.Values);
        Assert.Equal([DrawDistanceLevel.Min, DrawDistanceLevel.Med, DrawDistanceLevel.High, DrawDistanceLevel.Max], UiGraphicSettingDrawDistanceView.Values);
        Assert.Equal([GrassDensityLevel.Min, GrassDensityLevel.Med, GrassDensityLevel.High, GrassDensityLevel.Max], UiGraphicSettingGrassDensityView.Values);
        Assert.Equal([FpsLimiterLevel.QuarterRate, FpsLimiterLevel.ThirdRate, FpsLimiterLevel.HalfRate, FpsLimiterLevel.NoLimit], UiGraphicSettingFrameLimiterView.Values);
        Assert.Equal([ScreenResolutionScaleFactorLevel.Half, ScreenResolutionScaleFactorLevel.ThreeQuarters, ScreenResolutionScaleFactorLevel.NoScale],
            UiGraphicSettingScreenResolutionView.Values);
        // The numbers run downwards: button 0 stores a limit of 1 and button 1 stores 0, which is
        // the full quality.
        Assert.Equal([1, 0], UiGraphicSettingTextureQualityView.Values);
        Assert.Equal([false, true], UiGraphicSettingDeferredRenderingView.Values);
        Assert.Equal([LightingQualityLevel.LowQuality, LightingQualityLevel.MediumQuality, LightingQualityLevel.HighQuality], UiGraphicSettingLightingQualityView.Values);
        Assert.Equal([false, true], UiGraphicSettingTextureFilteringView.Values);
        Assert.Equal([GraphicsSettingsPresetTypes.Low, GraphicsSettingsPresetTypes.Medium, GraphicsSettingsPresetTypes.High, GraphicsSettingsPresetTypes.Ultra,
            GraphicsSettingsPresetTypes.Custom], UiGraphicsPresetSelectionView.Presets);
        Assert.Equal([GameOptionsCategory.Common, GameOptionsCategory.GamePlay, GameOptionsCategory.Graphics, GameOptionsCategory.Sound,
            GameOptionsCategory.Control, GameOptionsCategory.Help], UiGameOptionsCategorySelector.Categories);
    }

    /// <summary>
    /// This is not a plain lookup in Values: 2 and -3 are not in the array, yet they mark button 0
    /// as 1 does. Only a limit of exactly 0 marks button 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(-3, 0)]
    public void TextureQuality_MarksFullOnlyForALimitOfZero(int storedLimit, int markedButton) =>
        Assert.Equal(markedButton, new UiGraphicSettingTextureQualityView().IndexOf(storedLimit));

    [Fact]
    public void AValueWithoutAButton_MarksNothing()
    {
        // The number 7 is cast to a level that no button stands for, and the answer is -1 instead
        // of a nearest match. The next check shows that the last real level still finds its
        // button, 3.
        Assert.Equal(-1, new UiGraphicSettingFrameLimiterView().IndexOf((FpsLimiterLevel)7));
        Assert.Equal(3, new UiGraphicSettingFrameLimiterView().IndexOf(FpsLimiterLevel.NoLimit));
    }

    [Fact]
    public void EveryView_ReadsAndWritesItsOwnSetting()
    {
        var settings = new GraphicsSettings(60);
        var preset = GraphicsPresets.Ultra;

        Apply(new UiGraphicSettingShadowQualityView(), settings, preset);
        Apply(new UiGraphicSettingDrawDistanceView(), settings, preset);
        Apply(new UiGraphicSettingGrassDensityView(), settings, preset);
        Apply(new UiGraphicSettingFrameLimiterView(), settings, preset);
        Apply(new UiGraphicSettingScreenResolutionView(), settings, preset);
        Apply(new UiGraphicSettingTextureQualityView(), settings, preset);
        Apply(new UiGraphicSettingDeferredRenderingView(), settings, preset);
        Apply(new UiGraphicSettingLightingQualityView(), settings, preset);
        Apply(new UiGraphicSettingTextureFilteringView(), settings, preset);

        // The views have written the separate values, so only the type is set here and ApplyPreset
        // is deliberately not called on this object. Calling it would overwrite the values under
        // test and hide a view that wrote a wrong one.
        settings.SetPresetType(GraphicsSettingsPresetTypes.Ultra);
        var expected = new GraphicsSettings(60);
        expected.SetPresetType(GraphicsSettingsPresetTypes.Ultra);
        expected.ApplyPreset();
        // Comparing the whole JSON covers every saved setting at once, so a value that a view put
        // in the wrong place shows up as a different string.
        Assert.Equal(expected.ToJson().ToString(), settings.ToJson().ToString());
    }

    /// <summary>
    /// Takes the view's own value out of the preset and writes it to the settings, the way a preset
    /// reaches a single setting.
    /// </summary>
    private static void Apply<T>(UiGraphicSettingView<T> view, GraphicsSettings settings, GraphicsPreset preset) where T : struct =>
        view.Write(settings, view.FromPreset(preset));
}
