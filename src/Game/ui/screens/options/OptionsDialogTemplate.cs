/*
 * Builds the whole options dialog in code. Build makes the frame, the close button and the
 * category row, then one view per category through the Build methods, and last the notification
 * line, handing each to a property of the dialog view. Positions are measured from the dialog's
 * centre, so the edges lie at 850 to either side and 500 above and below. The controls start
 * without values; the views fill them in later.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The template "MainMenuOptionsDialog": the category row over the six category views.</summary>
public static class OptionsDialogTemplate
{
    public const int Depth = 1200;
    private const int Width = 1700;
    private const int Height = 1000;
    /// <summary>
    /// Width inside the padding on both sides; its half, negated, is the left edge that titles and
    /// toggles line up with.
    /// </summary>
    private const int ContentWidth = Width - 2 * UiStyle.Padding;
    /// <summary>
    /// 500 - 200 = 300, the centre of the first content row. The category row is centred at 370, so
    /// with rows 56 high 14 stays free between them.
    /// </summary>
    private const float ContentTop = Height / 2f - 200;
    private const float Row = MenuParts.RowHeight + UiStyle.Grid;

    public static SceneObject Build()
    {
        var dialog = ScreenParts.Dialog<UiGameOptionsDialogView>(UiGameOptionsDialogView.TemplateName, Depth, Width, Height, "options-title", null);
        var obj = dialog.SceneObject;
        // Found by name, so this string must match the child that ScreenParts.Dialog creates.
        dialog.BackgroundFadeCloseButton = obj.FindChild("FadeBackground");
        // Half the button's size of 64 is taken off along with the padding, so its right edge
        // meets the content's right edge.
        dialog.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, Width / 2f - UiStyle.Padding - 32, Height / 2f - 56);

        var selector = MenuParts.View<UiGameOptionsCategorySelector>(obj, "CategorySelector", 0, Height / 2f - 130);
        // The order of the keys fixes each button's index, and GameOptionsCategory follows it one
        // higher: options-graphics is index 2 and Graphics is 3. Change both together.
        selector.GameOptionsCategorySelectionButtonsView = MenuParts.ToggleRow(selector.SceneObject, "Categories",
            Texts("options-common", "options-gameplay", "options-graphics", "options-sound", "options-controls", "options-help"), 250, 0, 0);

        // The six views share the area under the category row and would overlap if shown together;
        // Build hides none of them.
        dialog.CommonOptionsView = BuildCommon(obj);
        dialog.GameplayOptionsView = BuildGameplay(obj);
        dialog.GraphicsOptionsView = GraphicsCategoryTemplate.Build(obj, ContentWidth, ContentTop);
        dialog.ControlsOptionsView = BuildControls(obj);
        dialog.SoundOptionsView = BuildSound(obj);
        dialog.HelpOptionsView = BuildHelp(obj);
        dialog.OptionsCategorySelector = selector;

        // Centred 60 below the dialog's lower edge and 60 high, so it stands 30 clear of the
        // frame.
        var notification = MenuParts.View<UiMenuNotification>(obj, "Notification", 0, -Height / 2f - 60);
        // MenuParts.View adds no widget, and UiMenuNotification.Show fades only when its root has
        // one.
        notification.SceneObject.AddComponent<UiWidget>().SetSize(900, 60);
        notification.MainLabel = UiBuilder.Label(notification.SceneObject, "Label", string.Empty, UiStyle.BodySize, 900, 60, 20, alignment: UiTextAlignment.Center);
        dialog.NotificationWidget = notification;
        return obj;
    }

    internal static List<string> Texts(params string[] keys) => keys.ToList();

    private static UiGameOptionsCommonCategoryView BuildCommon(SceneObject parent)
    {
        var view = MenuParts.View<UiGameOptionsCommonCategoryView>(parent, "CommonOptions");
        var o = view.SceneObject;
        var language = MenuParts.View<LanguageSelector>(o, "LanguageSelector", 0, ContentTop);
        // Stepper only creates the three controls; the selector attaches the clicks and writes the
        // value itself, so all three must be handed over before it is initialised.
        Stepper(language.SceneObject, "options-language", out var languagePrev, out var languageNext, out var languageLabel);
        language.PrevLanguageButton = languagePrev;
        language.NextLanguageButton = languageNext;
        language.LanguageLabel = languageLabel;
        var scheme = MenuParts.View<UiColorSchemeSelector>(o, "ColorSchemeSelector", 0, ContentTop - Row);
        Stepper(scheme.SceneObject, "options-color_scheme", out var schemePrev, out var schemeNext, out var schemeLabel);
        scheme.PrevColorSchemeButton = schemePrev;
        scheme.NextColorSchemeButton = schemeNext;
        scheme.ColorSchemeLabel = schemeLabel;
        view.LanguageSelectorWidget = language;
        view.ColorSchemeSelectorWidget = scheme;
        // Three rows down leaves one row empty under the two selectors.
        view.DataPrivacyButton = MenuParts.TextButton(o, "DataPrivacyButton", "options-data_privacy", 400, 0, ContentTop - 3 * Row, UiStyle.Neutral);
        return view;
    }

    /// <summary>A title, then a value between a back and a forward arrow.</summary>
    private static void Stepper(SceneObject obj, string titleKey, out SceneObject previous, out SceneObject next, out UiLabel value)
    {
        MenuParts.Localized(UiBuilder.Label(obj, "Title", string.Empty, UiStyle.CaptionSize, 400, MenuParts.RowHeight, MenuParts.ControlDepth, x: -ContentWidth / 2f + 200), titleKey);
        // The arrow covers -88 to -32, the value 20 to 500 and the next arrow 552 to 608, so 52
        // stays free on both sides of the value. Widening the value means moving the arrows.
        previous = UiBuilder.IconButton(obj, "PrevButton", UiSpriteLibrary.ArrowLeft, MenuParts.RowHeight, MenuParts.ControlDepth, UiStyle.Neutral, -60, 0);
        value = UiBuilder.Label(obj, "Value", string.Empty, UiStyle.BodySize, 480, MenuParts.RowHeight, MenuParts.ControlDepth, alignment: UiTextAlignment.Center,
            x: 260);
        next = UiBuilder.IconButton(obj, "NextButton", UiSpriteLibrary.ArrowRight, MenuParts.RowHeight, MenuParts.ControlDepth, UiStyle.Neutral, 580, 0);
    }

    private static UiGameOptionsGamePlayCategoryView BuildGameplay(SceneObject parent)
    {
        var view = MenuParts.View<UiGameOptionsGamePlayCategoryView>(parent, "GameplayOptions");
        var o = view.SceneObject;
        view.CarTrafficDensity = MenuParts.Slider(o, "CarTrafficDensity", "options-car_traffic", ContentWidth, 0, ContentTop);
        view.CitizenTrafficDensity = MenuParts.Slider(o, "CitizenTrafficDensity", "options-citizen_traffic", ContentWidth, 0, ContentTop - Row);
        // Measured from the lower edge, so the button keeps its place when sliders are added
        // above.
        view.SaveSettingsButton = MenuParts.TextButton(o, "SaveButton", "options-save", 320, 0, -Height / 2f + UiStyle.Padding + 40);
        return view;
    }

    private static UiGameOptionsControlsCategoryView BuildControls(SceneObject parent)
    {
        var view = MenuParts.View<UiGameOptionsControlsCategoryView>(parent, "ControlsOptions");
        var o = view.SceneObject;
        // The view holds the title key, so a change there reaches this slider too.
        view.ControlSensitivity = MenuParts.Slider(o, "ControlSensitivity", UiGameOptionsControlsCategoryView.SensitivityTitleKey, ContentWidth, 0, ContentTop);
        // A toggle is 240 wide, so 120 right of the left edge puts it flush with that edge.
        view.VibrationIsOnToggle = MenuParts.Toggle(o, "VibrationToggle", "options-vibration", -ContentWidth / 2f + 120, ContentTop - Row);
        view.SaveSettingsButton = MenuParts.TextButton(o, "SaveButton", "options-save", 320, 0, -Height / 2f + UiStyle.Padding + 40);
        return view;
    }

    private static UiGameOptionsSoundCategoryView BuildSound(SceneObject parent)
    {
        var view = MenuParts.View<UiGameOptionsSoundCategoryView>(parent, "SoundOptions");
        var o = view.SceneObject;
        string[] names = ["Common", "Music", "GameSounds", "Ambience", "UiSounds"];
        string[] keys = ["options-sound_common", "options-sound_music", "options-sound_game", "options-sound_ambience", "options-sound_ui"];
        // Index i means the same sound in names, keys, toggles and sliders, and the assignments
        // after the loop count on that order. A further sound needs an entry in both lists, larger
        // arrays here and its own assignments.
        var toggles = new UiMenuToggleButton[5];
        var sliders = new UiMenuSlider[5];
        for (int i = 0; i < names.Length; i++)
        {
            float y = ContentTop - i * Row;
            toggles[i] = MenuParts.Toggle(o, names[i] + "Toggle", "options-on", -ContentWidth / 2f + 120, y);
            // The toggle takes the first 240 of the row. Making the slider 280 narrower and moving
            // it right by half of that, 140, leaves a gap of 40 and keeps its right edge on the
            // content's edge.
            sliders[i] = MenuParts.Slider(o, names[i] + "Slider", keys[i], ContentWidth - 280, 140, y);
        }
        (view.CommonSoundOnToggleButton, view.MusicOnToggleButton, view.GameSoundsOnToggleButton, view.AmbienceSoundsOnToggleButton, view.UiSoundsOnToggleButton) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4]);
        (view.CommonSoundVolumeSlider, view.MusicVolumeSlider, view.GameSoundsVolumeSlider, view.AmbienceSoundsVolumeSlider, view.UiSoundsVolumeSlider) =
            (sliders[0], sliders[1], sliders[2], sliders[3], sliders[4]);
        view.ApplySoundSettingsButton = MenuParts.TextButton(o, "ApplyButton", "ui-apply", 320, 0, -Height / 2f + UiStyle.Padding + 40);
        return view;
    }

    private static UiGameOptionsHelpCategoryView BuildHelp(SceneObject parent)
    {
        var view = MenuParts.View<UiGameOptionsHelpCategoryView>(parent, "HelpOptions");
        var o = view.SceneObject;
        view.HelpActivationMenuToggleButton = MenuParts.Toggle(o, "HelpButtonToggle", "options-show_help_button", -ContentWidth / 2f + 120, ContentTop);
        // Two rows down, so one row stays empty between the toggle and the button.
        view.TutorialButton = MenuParts.TextButton(o, "TutorialButton", "options-tutorial", 400, 0, ContentTop - 2 * Row, UiStyle.Neutral);
        return view;
    }
}
