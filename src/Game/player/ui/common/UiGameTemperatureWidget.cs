/*
 * Polls the game clock each tick and rewrites the label only when the temperature differs from the
 * one last shown.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The air temperature, "{0} °C"; 0 until its first frame while shown.</summary>
public sealed class UiGameTemperatureWidget : UiBaseWidgetView
{
    private int shownTemperature;

    public UiLabel? TemperatureLabel { get; set; }

    /// <summary>
    /// Writes the label to match the field's starting 0; otherwise a first reading of 0 would count
    /// as already shown and leave the label unwritten.
    /// </summary>
    protected override void OnPostInit() => Show(0);

    protected override void OnTick(float deltaTime) => Refresh();

    public void Refresh()
    {
        if (HudLinks.Clock is not { } clock) return;
        int temperature = clock.Temperature;
        if (temperature != shownTemperature) Show(temperature);
    }

    private void Show(int temperature)
    {
        shownTemperature = temperature;
        if (TemperatureLabel is not null) TemperatureLabel.Text = HudClockFormat.Temperature(temperature);
    }
}
