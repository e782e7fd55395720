using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Ui.Templates;

/// <summary>
/// Opens the sample panel by name for a look or a screenshot: it makes the UI root, the display manager and the
/// texts when the game has not made them yet, shows "GamePlayScreen" and then "UiSamplePanel".
/// </summary>
public static class UiSampleScreen
{
    public static UiBasePanelView? Open()
    {
        UiTemplateBuilders.RegisterAll();
        if (LocalizationTable.Languages.Count == 0 && Engine.Resources.Resources.LoadText("text/" + LocalizationTable.ResourceName) is { } csv)
            LocalizationTable.Load(csv);
        if (UiRoot.FindFirst() is null)
        {
            var rootObject = new SceneObject("UiRoot");
            rootObject.SurvivesSceneLoad = true;
            rootObject.AddComponent<UiRoot>();
        }
        var display = DisplayManager.Instance;
        if (display is null)
        {
            var holder = new SceneObject("UiSampleDisplay");
            display = holder.AddComponent<DisplayManager>();
            display.Init();
        }
        if (ColorSchemeManager.GetCurrentScheme() is null && ColorSchemeManager.SchemeNames.Count > 0) ColorSchemeManager.SetScheme(ColorScheme.DefaultName);
        if (display.GetCurrentScreen() is null) display.ShowScreen(GamePlayScreenTemplate.Name, null);
        return display.ShowPanel(UiSamplePanelTemplate.Name, null);
    }
}
