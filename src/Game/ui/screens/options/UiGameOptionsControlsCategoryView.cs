/*
 * Loads the stored sensitivity and vibration into the widgets on init and on each show, and writes
 * them back when the save button is clicked. Until that click an edit lives in the widgets alone,
 * so the next Refresh replaces it with the stored value. The save button starts hidden, appears on
 * a reported change and hides again after saving.
 */
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>Control sensitivity and vibration, stored by the save button that appears on the first change.</summary>
public sealed class UiGameOptionsControlsCategoryView : UiBaseWidgetView, IMenuSliderOwner, IUiMenuButtonOwner, IUiMenuToggleButtonOwner
{
    public const string SensitivityTitleKey = "control_options-control_sensitivity";
    public const float MinSensitivity = 0.01f;

    public UiMenuSlider? ControlSensitivity { get; set; }

    public UiMenuToggleButton? VibrationIsOnToggle { get; set; }

    public UiMenuButton? SaveSettingsButton { get; set; }

    protected override void OnPostInit()
    {
        ControlSensitivity?.Init(this);
        SaveSettingsButton?.Init(this);
        SaveSettingsButton?.Hide();
        VibrationIsOnToggle?.Init(this);
        Refresh();
    }

    protected override void OnShow() => Refresh();

    public void OnMenuSliderChanged(UiMenuSlider slider)
    {
        ShowSaveButton();
        ControlSensitivity?.ShowAmountAsPercent();
    }

    public void OnMenuToggleChanged(UiMenuToggleButton toggle) => ShowSaveButton();

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button != SaveSettingsButton || OptionsServices.Settings is not { } store) return;
        var control = store.Current.Control;
        // A missing slider falls back to the stored value. The clamp applies either way, so a
        // slider at 0 is stored as 0.01.
        control.ControlSensitivity = Math.Clamp(ControlSensitivity?.GetValue() ?? control.ControlSensitivity, MinSensitivity, 1f);
        control.VibrationIsOn = VibrationIsOnToggle?.IsOn() ?? control.VibrationIsOn;
        store.Save();
        SaveSettingsButton?.Hide();
    }

    private void Refresh()
    {
        if (OptionsServices.Settings is not { } store) return;
        var control = store.Current.Control;
        // Set with notify: false, as a reported change would bring up the save button.
        ControlSensitivity?.ScrollBar?.SetValue(control.ControlSensitivity, notify: false);
        VibrationIsOnToggle?.SetOn(control.VibrationIsOn, notify: false);
        // OnMenuSliderChanged does not run for a silent load, so the percentage is updated here.
        ControlSensitivity?.ShowAmountAsPercent();
    }

    private void ShowSaveButton()
    {
        if (SaveSettingsButton is { } button && !button.IsShown()) button.Show();
    }
}
