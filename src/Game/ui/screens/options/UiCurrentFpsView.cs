/*
 * Adds up frame times in OnTick and, once CountEveryNFrames ticks have been counted, writes their
 * mean rate to the label and starts a new window from zero.
 */
using System.Globalization;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The frame rate averaged over every N frames, as "60Fps".</summary>
public sealed class UiCurrentFpsView : UiBaseWidgetView
{
    public const string Suffix = "Fps";

    // One text per whole rate, so the per-frame path builds no strings.
    private static readonly string[] RateTexts = BuildRateTexts(1000);

    private int framesCounted;
    private float timeSummed;

    public UiLabel? FpsLabel { get; set; }

    public int CountEveryNFrames { get; set; } = 30;

    protected override void OnTick(float deltaTime)
    {
        framesCounted++;
        timeSummed += deltaTime;
        if (framesCounted < CountEveryNFrames) return;
        // Frames over seconds: 30 frames in 0.5 s give 60. A window in which no time passed shows
        // 0 instead of dividing by zero.
        int rate = timeSummed > 0f ? (int)MathF.Round(framesCounted / timeSummed) : 0;
        // Rates up to 999 come from the table; from 1000 on the text is built here.
        if (FpsLabel is not null) FpsLabel.Text = rate < RateTexts.Length ? RateTexts[rate] : rate.ToString(CultureInfo.InvariantCulture) + Suffix;
        framesCounted = 0;
        timeSummed = 0f;
    }

    private static string[] BuildRateTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + Suffix;
        return texts;
    }
}
