using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Entities.World;

/// <summary>
/// The game's loader screen as the world and level starts show their step codes on it; from the scene load on, the
/// loading-screen panel shows that the work goes on until the loader goes.
/// </summary>
public sealed class LoaderScreenSteps : ILevelLoaderScreen
{
    private UiBasePanelView? loadingPanel;

    public void ShowStep(string code)
    {
        LoaderScreen.ShowStep(code);
        if (code == GlobalWorldController.SceneStepCode) loadingPanel = DisplayManager.Instance?.ShowPanel(UiLoadingScreenPanel.TemplateName, null);
    }

    public void Hide()
    {
        loadingPanel?.Hide();
        loadingPanel = null;
        DisplayManager.Instance?.HideLoader();
    }
}
