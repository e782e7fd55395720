/*
 * Callbacks through which menu controls report to their parent view, which MenuControlOwner.Find
 * checks for the matching interface here.
 */
namespace Coastborne.Game.Ui.Screens.Menu;

public interface IUiMenuButtonOwner
{
    void OnMenuButtonClicked(UiMenuButton button);
}

public interface IMenuSliderOwner
{
    void OnMenuSliderChanged(UiMenuSlider slider);
}

public interface IUiMenuToggleButtonOwner
{
    void OnMenuToggleChanged(UiMenuToggleButton toggle);
}

public interface UiToggleMenuButtonsViewOwner
{
    void OnToggleMenuSelectionChanged(int index);
}
