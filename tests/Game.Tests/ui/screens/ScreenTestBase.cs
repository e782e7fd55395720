/*
 * Builds the smallest UI in which the real screen views can run without a window, and offers
 * helpers to open a dialog and click its buttons. The constructor loads texts and colours, clears
 * the shared tween and event state, creates the UI root, registers the templates and only then
 * builds the screen. Derived tests rely on that order and on the few texts loaded here.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Tests.Ui.Screens;

/// <summary>A headless UI root and game screen with the screen templates registered; views are opened on it by name.</summary>
public abstract class ScreenTestBase : GameDataTest
{
    protected ScreenTestBase()
    {
        LocalizationTable.Load("KEY,English\nui-no_errors,No errors\nui-errors_count,Errors\nui-current_error,Error\n");
        UiTweenRunner.ResetForTests();
        UiEventBus.ResetForTests();
        ColorSchemeManager.Load(JsonParser.Parse(OneSchemeJson()));
        ColorSchemeManager.SetScheme(ColorScheme.DefaultName);
        new SceneObject("UiRoot").AddComponent<UiRoot>();
        // Templates are found by name, so they have to be registered before the screen below is
        // instantiated.
        UiTemplates.Register(GamePlayScreenTemplate.Name, GamePlayScreenTemplate.Build);
        ScreenTemplates.RegisterAll();
        Screen = UiTemplates.InstantiateView<UiBaseScreenView>(GamePlayScreenTemplate.Name, null)!;
    }

    protected UiBaseScreenView Screen { get; }

    /// <summary>
    /// OneSchemeJson gives each of these keys the same grey, so colours can be looked up, but a
    /// test cannot tell two of them apart.
    /// </summary>
    private static readonly string[] ColorKeys =
    [
        "panel_background", "panel_header", "panel_frame", "text_primary", "text_secondary", "accent", "list_row", "slider_track",
        "button_line_safe_action", "button_line_error", "button_toggle_enabled_color", "button_toggle_disabled_color",
        "button_selected_label_color", "button_not_selected_label_color",
    ];

    private static string OneSchemeJson() =>
        "{\"color_schemes\":{\"names_list\":[\"default\"],\"localized_names_list\":[\"color_scheme-default\"],\"items\":{"
        + string.Join(",", ColorKeys.Select(key => $"\"{key}\":{{\"default\":\"#808080ff\"}}")) + "}}}";

    protected T Open<T>(string template, UiParams? parameters = null) where T : UiBaseDialogView
    {
        var view = UiTemplates.InstantiateView<T>(template, Screen.DialogsRoot)!;
        view.Init(template, Screen, parameters);
        return view;
    }

    protected static void Click(SceneObject? target)
    {
        // A button that the template did not create fails here with a clear assertion.
        Assert.NotNull(target);
        UiEventListener.Get(target).OnClick();
    }
}
