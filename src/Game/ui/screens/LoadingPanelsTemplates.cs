/*
 * Builds two panels that lie one depth above the loader. The first is only a panel with its view
 * and has no visible parts of its own. The second holds a full-screen tap area, a hint and a row
 * of three buttons, all handed to UiMainLoadingPausePanelView, which decides what happens with
 * them. Both set the view's Root to the object they return.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The panels "InitializeServicesPanel" and "MainLoadingPausePanel".</summary>
public static class LoadingPanelsTemplates
{
    public const string InitializeServicesPanel = DisplayManager.InitializeServicesPanel;
    public const string MainLoadingPausePanel = UiInitializeServicesPanelView.MainLoadingPausePanel;
    public const string TapHintKey = "ui-click_to_choose";

    public static SceneObject BuildInitializeServicesPanel()
    {
        var obj = new SceneObject(InitializeServicesPanel);
        // 2001: over the loader at 2000, yet under the start-up dialogs at 2200.
        obj.AddComponent<UiPanel>().Depth = ScreenParts.LoaderDepth + 1;
        obj.AddComponent<UiInitializeServicesPanelView>().Root = obj;
        return obj;
    }

    /// <summary>The whole screen is the tap area; the buttons sit on the loader, under its title.</summary>
    public static SceneObject BuildMainLoadingPausePanel()
    {
        var obj = new SceneObject(MainLoadingPausePanel);
        obj.AddComponent<UiPanel>().Depth = ScreenParts.LoaderDepth + 1;
        var view = obj.AddComponent<UiMainLoadingPausePanelView>();
        view.Root = obj;

        var tapArea = UiBuilder.Object("ActivationCollider", obj);
        // As large as the loader's cover, so a tap anywhere on the screen lands on it.
        tapArea.AddComponent<UiWidget>().SetSize(ScreenParts.DimWidth, ScreenParts.DimHeight);
        tapArea.AddComponent<UiCollider>();
        view.ActivationCollider = tapArea;
        view.HintLabel = UiBuilder.Label(obj, "TapHint", LocalizationTable.Get(TapHintKey), UiStyle.CaptionSize, 800, 30, 1, UiStyle.TextSecondary,
            UiTextAlignment.Center, y: -160).SceneObject;

        var buttons = UiBuilder.Object("ButtonsRoot", obj, 0, -220);
        const int width = 360;
        // Distance between button centres. With centres at -step, 0 and step, neighbours are
        // exactly one gap apart and the row stays centred.
        float step = width + UiStyle.Gap;
        view.ContinueLoadingButton = ScreenParts.TextButton(buttons, "ContinueLoadingButton", "ui-continue", width, -step, 0);
        view.NewGameButton = ScreenParts.TextButton(buttons, "NewGameButton", "ui-new_game", width, 0, 0, UiStyle.Neutral);
        view.ResetSettingsButton = ScreenParts.TextButton(buttons, "ResetSettingsButton", "ui-reset_settings", width, step, 0, UiStyle.Neutral);
        // The buttons share this parent, so the view can switch the whole row through one object.
        view.ButtonsRoot = buttons;
        return obj;
    }
}
