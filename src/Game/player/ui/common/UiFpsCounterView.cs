/*
 * Writes the frame rate from the length of a single frame, not an average, each time a countdown
 * has run below zero.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The frame rate, refreshed about ten times a second.</summary>
public sealed class UiFpsCounterView : UiBaseWidgetView
{
    public const float RefreshInterval = 0.1f;

    private float countdown;

    public UiLabel? FpsCountLabel { get; set; }

    protected override void OnTick(float deltaTime)
    {
        // With frames of 0.02 seconds, a countdown of -0.02 writes "50" and rises to 0.08.
        if (countdown < 0f)
        {
            if (FpsCountLabel is not null && deltaTime > 0f) FpsCountLabel.Text = (1f / deltaTime).ToString("F0", CultureInfo.InvariantCulture);
            countdown += RefreshInterval;
        }
        else
        {
            countdown -= deltaTime;
        }
    }
}
