using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The pieces the start-up and menu templates share: a dimmed modal frame with a title and text, and text buttons.</summary>
internal static class ScreenParts
{
    /// <summary>Above the loader (depth 2000): the start-up dialogs must be seen while it covers the screen.</summary>
    public const int StartupDialogDepth = 2200;
    public const int LoaderDepth = 2000;
    public const int DimWidth = 4000;
    public const int DimHeight = 2400;

    /// <summary>A dialog object with its view, a dimmed backdrop, a panel and a title; the body text when a key is given.</summary>
    public static TView Dialog<TView>(string name, int depth, int width, int height, string titleKey, string? bodyKey) where TView : UiBaseView, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiPanel>().Depth = depth;
        obj.AddComponent<UiWidget>().SetSize(width, height);
        var view = obj.AddComponent<TView>();
        view.Root = obj;
        var dim = UiBuilder.Sprite(obj, "FadeBackground", UiSpriteLibrary.White, DimWidth, DimHeight, 0);
        dim.Color = Color.Black with { A = 0.6f };
        dim.SceneObject.AddComponent<UiCollider>();
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, width, height, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, width, height, 2, UiStyle.PanelFrame);
        UiBuilder.LocalizedLabel(obj, "Title", titleKey, UiStyle.TitleSize, width - 2 * UiStyle.Padding, 56, 3,
            alignment: UiTextAlignment.Center, y: height / 2f - 56);
        if (bodyKey is not null)
            UiBuilder.LocalizedLabel(obj, "Text", bodyKey, UiStyle.BodySize, width - 2 * UiStyle.Padding, height - 260, 3,
                UiStyle.TextSecondary, UiTextAlignment.Center, y: 10);
        return view;
    }

    public static SceneObject TextButton(SceneObject parent, string name, string textKey, int width, float x, float y, string colorKey = UiStyle.SafeAction) =>
        UiBuilder.Button(parent, name, textKey, width, 4, colorKey, x, y).SceneObject;

    /// <summary>The y of a row of buttons along the bottom edge of a frame of that height.</summary>
    public static float BottomRow(int height) => -height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f;
}
