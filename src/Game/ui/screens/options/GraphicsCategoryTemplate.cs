/*
 * Lays out the graphics page from top to bottom: the preset row, nine settings and the Apply
 * button. Build passes a running y by reference to Setting, which places one titled button row and
 * moves y down by one Row, so the order of the calls is the order on screen. The finished controls
 * are handed to the category view's properties; no click handlers are attached here.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The Graphics category of the options template: the preset row, nine setting rows and Apply.</summary>
internal static class GraphicsCategoryTemplate
{
    private const float Row = MenuParts.RowHeight + UiStyle.Grid;
    private const int ButtonWidth = 200;

    public static UiGameOptionsGraphicsCategoryView Build(SceneObject parent, int width, float top)
    {
        var view = MenuParts.View<UiGameOptionsGraphicsCategoryView>(parent, "GraphicsOptions");
        var o = view.SceneObject;
        var presets = MenuParts.View<UiGraphicsPresetSelectionView>(o, "Presets", 0, top);
        presets.PresetSelectionButtonsView = MenuParts.ToggleRow(presets.SceneObject, "PresetRow",
            OptionsDialogTemplate.Texts("graphics-low", "graphics-medium", "graphics-high", "graphics-ultra", "graphics-custom"), 220, 0, 0);
        view.GraphicsPresetsSelectionView = presets;

        var custom = UiBuilder.Object("CustomPresetsRoot", o);
        var customWidget = custom.AddComponent<UiWidget>();
        // The height covers the nine settings below, so adding or removing one means changing this
        // 9 too.
        customWidget.SetSize(width, (int)(9 * Row));
        view.CustomPresetsRootView = customWidget;
        // The first setting sits one row below the presets, with 16 more to set the two groups
        // apart.
        float y = top - Row - 16;
        string[] levels = ["graphics-min", "graphics-medium", "graphics-high", "graphics-max"];
        view.ShadowQualityView = Setting<UiGraphicSettingShadowQualityView>(custom, "graphics-shadows", ["graphics-off", "graphics-medium", "graphics-high", "graphics-max"], width, ref y);
        view.DrawDistanceView = Setting<UiGraphicSettingDrawDistanceView>(custom, "graphics-draw_distance", levels, width, ref y);
        view.GrassDensityView = Setting<UiGraphicSettingGrassDensityView>(custom, "graphics-grass", levels, width, ref y);
        // Four empty keys still make four buttons, but MenuParts.Localized attaches no text to
        // them, so the view has to supply the captions.
        view.FpsLimiterView = Setting<UiGraphicSettingFrameLimiterView>(custom, "graphics-frame_rate", ["", "", "", ""], width, ref y);
        view.ScreenResolutionView = Setting<UiGraphicSettingScreenResolutionView>(custom, "graphics-resolution", ["graphics-half", "graphics-three_quarters", "graphics-full"], width, ref y);
        view.TextureQualityView = Setting<UiGraphicSettingTextureQualityView>(custom, "graphics-textures", ["graphics-reduced", "graphics-full"], width, ref y);
        view.RenderPathSelectView = Setting<UiGraphicSettingDeferredRenderingView>(custom, "graphics-deferred", ["graphics-off", "graphics-on"], width, ref y);
        view.LightingQualityView = Setting<UiGraphicSettingLightingQualityView>(custom, "graphics-lighting", ["graphics-low", "graphics-medium", "graphics-high"], width, ref y);
        view.TextureFilteringView = Setting<UiGraphicSettingTextureFilteringView>(custom, "graphics-filtering", ["graphics-off", "graphics-on"], width, ref y);
        // After the last setting y is already one Row too low. Adding Row returns to that setting,
        // and the button's height and a gap then put Apply beneath it. Half its width of 320 is
        // taken off x, so its right edge meets the content's.
        view.ApplySettingsButton = MenuParts.TextButton(o, "ApplyButton", "ui-apply", 320, width / 2f - 160, y + Row - MenuParts.RowHeight - UiStyle.Gap);
        return view;
    }

    /// <summary>
    /// Names the object after the view type, so each type is expected once per parent for the names
    /// to stay distinct.
    /// </summary>
    private static T Setting<T>(SceneObject parent, string titleKey, string[] captionKeys, int width, ref float y) where T : UiGraphicSettingViewParts, new()
    {
        var view = MenuParts.View<T>(parent, typeof(T).Name, 0, y);
        var title = MenuParts.Localized(UiBuilder.Label(view.SceneObject, "Title", string.Empty, UiStyle.CaptionSize, 400, MenuParts.RowHeight, MenuParts.ControlDepth,
            x: -width / 2f + 200), titleKey);
        var captions = captionKeys.ToList();
        // ToggleRow centres its buttons on x, so the centre moves right by half a button and its
        // spacing for each caption. Rows of two and of four buttons therefore start at the same
        // left edge, just past the title, which takes the first 400.
        float rowX = -width / 2f + 420 + captions.Count * (ButtonWidth + UiStyle.Grid) / 2f;
        var row = MenuParts.ToggleRow(view.SceneObject, "Buttons", captions, ButtonWidth, rowX, 0);
        view.TitleLabel = title;
        view.ButtonsView = row;
        y -= Row;
        return view;
    }
}
