/*
 * Shows both traffic densities and stores them when the save button is clicked. Refresh runs on
 * init and on each show; it loads the stored values and hides the button, so unsaved edits are
 * dropped. Moving a slider updates its percentage and shows the button, but leaves the settings
 * alone.
 */
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>Car and pedestrian traffic densities, stored by the save button.</summary>
public sealed class UiGameOptionsGamePlayCategoryView : UiBaseWidgetView, IMenuSliderOwner, IUiMenuButtonOwner
{
    public UiMenuSlider? CarTrafficDensity { get; set; }

    public UiMenuSlider? CitizenTrafficDensity { get; set; }

    public UiMenuButton? SaveSettingsButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        CarTrafficDensity?.Init(this);
        CitizenTrafficDensity?.Init(this);
        SaveSettingsButton?.Init(this);
        Refresh();
    }

    protected override void OnShow() => Refresh();

    public void OnMenuSliderChanged(UiMenuSlider slider)
    {
        if (slider != CarTrafficDensity && slider != CitizenTrafficDensity) return;
        slider.ShowAmountAsPercent();
        if (SaveSettingsButton is { } button && !button.IsShown()) button.Show();
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button != SaveSettingsButton || OptionsServices.Settings is not { } store) return;
        var gameplay = store.Current.Gameplay;
        // Each density is limited to the range 0 to 1, and a missing slider leaves its stored
        // value as it was.
        if (CarTrafficDensity is not null) gameplay.CarTrafficDensity = Math.Clamp(CarTrafficDensity.GetValue(), 0f, 1f);
        if (CitizenTrafficDensity is not null) gameplay.CitizenTrafficDensity = Math.Clamp(CitizenTrafficDensity.GetValue(), 0f, 1f);
        store.Save();
        SaveSettingsButton?.Hide();
    }

    private void Refresh()
    {
        if (OptionsServices.Settings is { } store)
        {
            // Silent, because a reported change would show the save button for a value that is
            // already stored.
            CarTrafficDensity?.ScrollBar?.SetValue(store.Current.Gameplay.CarTrafficDensity, notify: false);
            CitizenTrafficDensity?.ScrollBar?.SetValue(store.Current.Gameplay.CitizenTrafficDensity, notify: false);
        }
        // Outside the store check, so the percentages are drawn and the button is hidden even
        // without a store.
        CarTrafficDensity?.ShowAmountAsPercent();
        CitizenTrafficDensity?.ShowAmountAsPercent();
        SaveSettingsButton?.Hide();
    }
}
