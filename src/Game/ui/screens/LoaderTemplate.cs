/*
 * Builds the loader's object tree and wires it into a LoaderScreen component, which then shows,
 * updates and fades it. The tree has two levels for the sake of that fade: the cover hangs
 * directly on the root, while title, bar, info line, tip and version hang on the content object.
 * LoaderScreen.Hide switches the content off at once and lets the root fade out afterwards. Texts
 * that are not known yet start as empty labels owned by their own small components.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The template "Loader": a full-screen cover with the title, a progress bar, the info line, a tip and the version.</summary>
public static class LoaderTemplate
{
    public const string Name = DisplayManager.LoaderTemplate;
    public const string TitleKey = "ui-game_title";

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = ScreenParts.LoaderDepth;
        // LoaderScreen fades by setting the alpha of the widget on LoaderRoot. Without this widget
        // the loader would stay fully visible for the whole delay and fade time and then vanish at
        // once.
        obj.AddComponent<UiWidget>().SetSize(ScreenParts.DimWidth, ScreenParts.DimHeight);
        var loader = obj.AddComponent<LoaderScreen>();
        loader.LoaderRoot = obj;
        var cover = UiBuilder.Sprite(obj, "Cover", UiSpriteLibrary.White, ScreenParts.DimWidth, ScreenParts.DimHeight, 0, UiStyle.PanelBackground);
        // While the loader covers the screen, the HUD being built behind it takes no clicks.
        cover.SceneObject.AddComponent<UiCollider>();

        var content = UiBuilder.Object("LoaderContent", obj);
        loader.LoaderContent = content;
        UiBuilder.Label(content, "Title", LocalizationTable.Get(TitleKey), 72, 1200, 100, 2, alignment: UiTextAlignment.Center, y: 120);

        var barObject = UiBuilder.Object("LoadingBar", content, 0, -40);
        UiBuilder.Sprite(barObject, "Track", UiSpriteLibrary.Bar, 900, 16, 2, UiStyle.SliderTrack);
        // Same size as the track and one depth above it, so the filled share covers the track from
        // the same edges: an amount of 0.5 covers 450 of the 900 units.
        var fill = UiBuilder.Sprite(barObject, "Fill", UiSpriteLibrary.Bar, 900, 16, 3, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        fill.FillAmount = 0f;
        var bar = barObject.AddComponent<UiProgressBarController>();
        bar.FillSprite = fill;
        // Hidden at first. LoaderScreen sends progress only while an operation given to Show is
        // unfinished, so a loader shown without one never feeds the bar.
        barObject.SetActive(false);
        loader.LoadingBar = bar;

        var infoRoot = UiBuilder.Object("LoadingInfo", content, 0, -100);
        var info = infoRoot.AddComponent<UiLoadingInfoWidget>();
        // The widget's root is the object it sits on, which holds nothing but the info label.
        info.InfoRoot = infoRoot;
        info.InfoLabel = UiBuilder.Label(infoRoot, "InfoLabel", string.Empty, UiStyle.CaptionSize, 600, 32, 2, UiStyle.TextSecondary, UiTextAlignment.Center);
        loader.LoadingInfoWidget = info;

        var tipObject = UiBuilder.Object("Tip", content, 0, -300);
        var tip = tipObject.AddComponent<TipTextController>();
        tip.TipText = UiBuilder.Label(tipObject, "TipText", string.Empty, UiStyle.BodySize, 1400, 80, 2, alignment: UiTextAlignment.Center);

        var versionObject = UiBuilder.Object("Version", content, 0, -480);
        var version = versionObject.AddComponent<UiGameVersionLabel>();
        version.VersionLabel = UiBuilder.Label(versionObject, "VersionLabel", string.Empty, UiStyle.CaptionSize, 300, 30, 2, UiStyle.TextSecondary, UiTextAlignment.Center);
        return obj;
    }
}
