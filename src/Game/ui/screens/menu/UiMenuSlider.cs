using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>
/// A titled slider from 0 to 1 in twenty steps of 5 % with an amount label; changes go to its owner. The ends of
/// the steps are whole percentages, so a stored 0.5 shows as 50 % and is stored back unchanged.
/// </summary>
public sealed class UiMenuSlider : UiBaseWidgetView
{
    public const int Steps = 21;
    public const string NoOwnerMessage = "MenuSliderOwner is null";

    private IMenuSliderOwner? owner;

    public UiLabel? TitleLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiSlider? ScrollBar { get; set; }

    protected override void OnPostInit()
    {
        owner = MenuControlOwner.Find<IMenuSliderOwner>(this);
        if (ScrollBar is null) return;
        ScrollBar.NumberOfSteps = Steps;
        ScrollBar.ValueChanged += OnValueChanged;
    }

    protected override void OnRelease()
    {
        if (ScrollBar is not null) ScrollBar.ValueChanged -= OnValueChanged;
    }

    public void SetAmountText(string text)
    {
        if (AmountLabel is not null) AmountLabel.Text = text;
    }

    /// <summary>The value times 100 without decimals and "%".</summary>
    public void ShowAmountAsPercent() => SetAmountText(PercentText(GetValue()));

    public static string PercentText(float value) => MathF.Round(value * 100f).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";

    public float GetValue() => ScrollBar?.Value ?? 0f;

    public void SetValue(float value) => ScrollBar?.SetValue(value, notify: true);

    private void OnValueChanged(float _)
    {
        if (owner is null) Log.Error(NoOwnerMessage);
        else owner.OnMenuSliderChanged(this);
    }
}
