using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>A slider over whole counts from a minimum to a maximum, with the count beside it.</summary>
public sealed class CountSliderWidget : UiBaseWidgetView
{
    public UiSlider? CountSlider { get; set; }

    public UiLabel? CountLabel { get; set; }

    /// <summary>Called when the player moves the slider to a new whole value.</summary>
    public Action<int>? OnChanged { get; set; }

    public int Minimum { get; private set; } = 1;

    public int Maximum { get; private set; } = 1;

    public int Current { get; private set; } = 1;

    public void Setup(int minimum, int maximum, int current)
    {
        Minimum = minimum;
        Maximum = maximum;
        Current = current;
        CountSlider?.SetValue(minimum == maximum ? 1f : (float)(current - minimum) / (maximum - minimum), notify: false);
        ShowCurrent();
    }

    /// <summary>The whole count at a slider position: halves go to the even neighbour.</summary>
    public static int ValueAt(int minimum, int maximum, float position) =>
        (int)Math.Round(minimum + (maximum - minimum) * Math.Clamp(position, 0f, 1f), MidpointRounding.ToEven);

    protected override void OnTick(float deltaTime)
    {
        if (Minimum == Maximum || CountSlider is null) return;
        int value = ValueAt(Minimum, Maximum, CountSlider.Value);
        if (value == Current) return;
        Current = value;
        ShowCurrent();
        OnChanged?.Invoke(value);
    }

    private void ShowCurrent()
    {
        if (CountLabel is not null) CountLabel.Text = Current.ToString(CultureInfo.InvariantCulture);
    }
}
