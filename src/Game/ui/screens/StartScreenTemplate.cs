using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The start screen's widgets under the UI root: the title on a cover, and the pane telling why the game cannot start.</summary>
public static class StartScreenTemplate
{
    public const string RootName = "StartScreen";
    private const int PaneWidth = 1200;
    private const int PaneHeight = 420;

    public static void Build(StartGamePlaceholderScreen screen, SceneObject uiRoot)
    {
        var root = UiBuilder.Object(RootName, uiRoot);
        root.AddComponent<UiPanel>().Depth = ScreenParts.LoaderDepth - 1;
        root.AddComponent<UiWidget>().SetSize(ScreenParts.DimWidth, ScreenParts.DimHeight);
        // The start screen shows before the game data (and so the colour schemes) is read, and stays when it is missing.
        UiBuilder.Sprite(root, "Cover", UiSpriteLibrary.White, ScreenParts.DimWidth, ScreenParts.DimHeight, 0, UiStyle.PanelBackground).Color = FallbackColors.Cover;
        UiBuilder.Label(root, "Title", LocalizationTable.Get(LoaderTemplate.TitleKey), 72, 1200, 100, 2, alignment: UiTextAlignment.Center, y: 120).Color = FallbackColors.Text;

        var pane = UiBuilder.Object("NoDataFileErrorContent", root, 0, -200);
        UiBuilder.Sprite(pane, "Background", UiSpriteLibrary.Panel, PaneWidth, PaneHeight, 3, UiStyle.PanelBackground).Color = FallbackColors.Cover;
        UiBuilder.Sprite(pane, "Frame", UiSpriteLibrary.PanelFrame, PaneWidth, PaneHeight, 4, UiStyle.PanelFrame).Color = FallbackColors.Frame;
        screen.NoDataFileMessage = UiBuilder.Label(pane, "Message", string.Empty, UiStyle.BodySize, PaneWidth - 2 * UiStyle.Padding, 200, 5,
            alignment: UiTextAlignment.Center, y: 60);
        screen.NoDataFileMessage.Color = FallbackColors.Text;
        var quit = UiBuilder.Button(pane, "QuitButton", "ui-quit", 320, 4, UiStyle.SafeAction, 0, ScreenParts.BottomRow(PaneHeight));
        FallbackColors.Paint(quit);
        screen.QuitButton = quit.SceneObject;
        pane.SetActive(false);

        screen.StartRoot = root;
        screen.NoDataFileErrorContent = pane;
    }
}
