/*
 * Draws a bed's growth by polling its logic on show and on every tick, with no events involved.
 * Refresh drives the fill and the skip button directly, but rewrites the two labels only when
 * their number changes. Outside the Planted state it shows a full bar, zero time and price, and no
 * skip button.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Garden;

/// <summary>The bed's growth: the progress fill, the time left and the paid skip, hidden once the bed is ready.</summary>
public sealed class GardenBedProcessingStatusWidget : UiBaseWidgetView
{
    public const string BedParameter = "garden_bed";

    private GardenBedLogicComponent? bed;
    /// <summary>
    /// Starts at -1, a value the zero of an unplanted bed differs from, so the first refresh fills
    /// the label.
    /// </summary>
    private int shownSeconds = -1;
    private int shownPrice = -1;

    public UiSprite? ProgressFill { get; set; }

    public UiLabel? TimeLeftLabel { get; set; }

    public UiLabel? SkipPriceLabel { get; set; }

    public SceneObject? SkipButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        bed = parameters is not null && parameters.TryGetValue(BedParameter, out var value) ? value as GardenBedLogicComponent : null;
        HudButtons.OnClick(SkipButton, () => bed?.SkipGrowth());
    }

    protected override void OnShow() => Refresh();

    protected override void OnTick(float deltaTime) => Refresh();

    private void Refresh()
    {
        if (bed is null) return;
        bool planted = bed.GetState() == GardenBedState.Planted;
        if (ProgressFill is not null) ProgressFill.FillAmount = planted ? Math.Clamp(bed.GetProgress(), 0f, 1f) : 1f;
        SkipButton?.SetActive(planted);
        // The cast drops the fraction, so 59.9 seconds left reads as 59.
        int seconds = planted ? (int)bed.GetSecondsLeft() : 0;
        if (seconds != shownSeconds && TimeLeftLabel is not null) TimeLeftLabel.Text = TimeFormat.FormatSeconds(seconds);
        shownSeconds = seconds;
        int price = planted ? bed.GetSkipPrice() : 0;
        if (price != shownPrice && SkipPriceLabel is not null) SkipPriceLabel.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        shownPrice = price;
    }
}
