/*
 * Builds the small busy sign in the lower right corner: a faint ring, an accent ring swept over it
 * by UiSpinner, and a localized caption to its left. All of it hangs on one corner object, so
 * moving that object moves the sign as a whole.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>"LoadingScreenPanel": a turning ring with a sweeping fill and a caption, low in the corner of the loader.</summary>
public static class LoadingScreenPanelTemplate
{
    public const string CaptionKey = "ui-loading";
    private const int RingSize = 72;

    public static SceneObject Build()
    {
        var obj = new SceneObject(UiLoadingScreenPanel.TemplateName);
        // 2002: above the loader and the two loading panels at 2001, below the start-up dialogs.
        obj.AddComponent<UiPanel>().Depth = ScreenParts.LoaderDepth + 2;
        obj.AddComponent<UiLoadingScreenPanel>().Root = obj;
        var corner = UiBuilder.Object("Corner", obj, 760f, -440f);
        var spinner = UiBuilder.Object("Spinner", corner);
        UiBuilder.Sprite(spinner, "Track", UiSpriteLibrary.Ring, RingSize, RingSize, 1, UiStyle.TextSecondary, UiSpriteType.Simple).Alpha = 0.35f;
        var fill = UiBuilder.Sprite(spinner, "Sweep", UiSpriteLibrary.Ring, RingSize, RingSize, 2, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Radial360;
        spinner.AddComponent<UiSpinner>().Fill = fill;
        // The caption's right edge is at -180 + 130 = -50 and the ring's left edge at -36, which
        // leaves 14 units between them.
        UiBuilder.LocalizedLabel(corner, "Caption", CaptionKey, UiStyle.CaptionSize, 260, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, x: -180f);
        return obj;
    }
}
