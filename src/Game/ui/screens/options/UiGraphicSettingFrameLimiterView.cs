using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>"fps_limiter_divider": a quarter, a third, half or all of the display rate; the buttons show their frame rates.</summary>
public sealed class UiGraphicSettingFrameLimiterView : UiGraphicSettingView<FpsLimiterLevel>
{
    public static readonly IReadOnlyList<FpsLimiterLevel> Values = [FpsLimiterLevel.QuarterRate, FpsLimiterLevel.ThirdRate, FpsLimiterLevel.HalfRate, FpsLimiterLevel.NoLimit];

    public override IReadOnlyList<FpsLimiterLevel> IndexValues => Values;

    public const string FpsSuffix = " Fps";

    /// <summary>The last button is the full rate, each one before it the rate divided by one more.</summary>
    protected override void OnSetUp()
    {
        if (ButtonsView is null || Settings is null) return;
        var buttons = ButtonsView.GetButtons();
        int refreshRate = Settings.FpsLimiter.RefreshRate;
        for (int i = buttons.Count - 1, divider = 1; i >= 0; i--, divider++)
            if (buttons[i].Label is { } label) label.Text = refreshRate / divider + FpsSuffix;
    }

    public override FpsLimiterLevel Read(GraphicsSettings settings) => settings.FpsLimiter.Level;

    public override void Write(GraphicsSettings settings, FpsLimiterLevel value) => settings.FpsLimiter.Level = value;

    public override FpsLimiterLevel FromPreset(GraphicsPreset preset) => preset.FpsLimiter;
}
