/*
 * Builds the fatal-error screen straight under a given UI root: a full cover, a frame, a title,
 * three text lines and a quit button. The message, file and key labels start empty and are handed
 * to the UiFatalErrorScreen component, which is returned so that the caller can go on with it.
 * Each part gets its colour from FallbackColors right after it is created, so the screen does not
 * depend on the colour schemes to be readable.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The fatal-error screen, over everything else under the UI root.</summary>
public static class FatalErrorScreenTemplate
{
    public const string Name = "FatalErrorScreen";
    /// <summary>
    /// Higher than the loader (2000) and the start-up dialogs (2200), either of which may be open
    /// when the error comes.
    /// </summary>
    private const int Depth = 5000;
    private const int Width = 1500;
    private const int Height = 640;

    public static UiFatalErrorScreen Build(SceneObject uiRoot)
    {
        var obj = UiBuilder.Object(Name, uiRoot);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(ScreenParts.DimWidth, ScreenParts.DimHeight);
        var screen = obj.AddComponent<UiFatalErrorScreen>();
        UiBuilder.Sprite(obj, "Cover", UiSpriteLibrary.White, ScreenParts.DimWidth, ScreenParts.DimHeight, 0).Color = FallbackColors.Cover;
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, Width, Height, 1).Color = FallbackColors.Frame;
        // Centred 60 below the frame's top edge: 640 / 2 - 60 = 260.
        UiBuilder.Label(obj, "Title", LocalizationTable.Get(UiFatalErrorScreen.TitleKey), UiStyle.TitleSize, Width - 2 * UiStyle.Padding, 60, 2,
            alignment: UiTextAlignment.Center, y: Height / 2f - 60).Color = FallbackColors.Text;
        screen.MessageLabel = UiBuilder.Label(obj, "Message", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 160, 2,
            alignment: UiTextAlignment.Center, y: 90);
        screen.MessageLabel.Color = FallbackColors.Text;
        screen.FileLabel = UiBuilder.Label(obj, "File", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 40, 2, UiStyle.TextSecondary,
            UiTextAlignment.Center, y: -20);
        // Replaces the colour that came with the TextSecondary key, which may have no scheme
        // behind it here.
        screen.FileLabel.Color = FallbackColors.SecondaryText;
        screen.KeyLabel = UiBuilder.Label(obj, "Key", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 40, 2, UiStyle.TextSecondary,
            UiTextAlignment.Center, y: -70);
        screen.KeyLabel.Color = FallbackColors.SecondaryText;
        var quit = UiBuilder.Button(obj, "QuitButton", "ui-quit", 320, 4, UiStyle.SafeAction, 0, ScreenParts.BottomRow(Height));
        // Button was given a scheme key as well, so its background and caption are painted with
        // the fixed colours too.
        FallbackColors.Paint(quit);
        screen.QuitButton = quit.SceneObject;
        return screen;
    }
}
