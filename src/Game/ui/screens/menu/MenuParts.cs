using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>Builds the menu controls for templates made in code: buttons, button rows, sliders and toggles.</summary>
public static class MenuParts
{
    public const int RowHeight = 56;
    public const int ControlDepth = 10;

    /// <summary>
    /// A button with a background, a caption and, for rows, a selection mark under the caption. The caption is a
    /// text key, shown in the language of the moment and again when it changes; an empty key leaves the caption to
    /// its view.
    /// </summary>
    public static T Button<T>(SceneObject parent, string name, string captionKey, int width, int height, float x, float y, string colorKey = UiStyle.Neutral)
        where T : UiMenuButton, new()
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(width, height);
        obj.AddComponent<UiCollider>();
        var button = obj.AddComponent<T>();
        button.Background = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Button, width, height, ControlDepth, colorKey);
        var veil = UiBuilder.Sprite(obj, "Veil", UiSpriteLibrary.Button, width, height, ControlDepth + 1);
        veil.Alpha = 0f;
        obj.AddComponent<UiButtonHighlight>().Veil = veil;
        button.Icon = UiBuilder.Sprite(obj, "Mark", UiSpriteLibrary.Bar, width - 24, 6, ControlDepth + 2, null, y: -height / 2f + 8);
        button.Label = Localized(UiBuilder.Label(obj, "Label", string.Empty, UiStyle.CaptionSize, width - 16, height - 12, ControlDepth + 2, alignment: UiTextAlignment.Center), captionKey);
        return button;
    }

    public static UiMenuButton TextButton(SceneObject parent, string name, string textKey, int width, float x, float y, string colorKey = UiStyle.SafeAction)
    {
        var button = Button<UiMenuButton>(parent, name, textKey, width, RowHeight, x, y, colorKey);
        button.Icon!.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A row of buttons side by side, centred on (x, y), captioned by text keys.</summary>
    public static UiToggleMenuButtonsView ToggleRow(SceneObject parent, string name, IReadOnlyList<string> captionKeys, int buttonWidth, float x, float y)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        var row = obj.AddComponent<UiToggleMenuButtonsView>();
        float step = buttonWidth + UiStyle.Grid;
        float first = -(captionKeys.Count - 1) * step / 2f;
        for (int i = 0; i < captionKeys.Count; i++)
            row.ButtonsList.Add(Button<UiMenuButton>(obj, name + "Button" + i, captionKeys[i], buttonWidth, RowHeight, first + i * step, 0f));
        return row;
    }

    /// <summary>A title on the left, the track in the middle and the amount on the right.</summary>
    public static UiMenuSlider Slider(SceneObject parent, string name, string titleKey, int width, float x, float y)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        var slider = obj.AddComponent<UiMenuSlider>();
        int trackWidth = width - 460;
        slider.TitleLabel = Localized(UiBuilder.Label(obj, "Title", string.Empty, UiStyle.CaptionSize, 320, RowHeight, ControlDepth, x: -width / 2f + 160), titleKey);
        slider.AmountLabel = UiBuilder.Label(obj, "Amount", string.Empty, UiStyle.CaptionSize, 100, RowHeight, ControlDepth, UiStyle.Accent,
            UiTextAlignment.Right, x: width / 2f - 50);
        var barObject = UiBuilder.Object("Track", obj, -width / 2f + 340 + trackWidth / 2f, 0);
        barObject.AddComponent<UiWidget>().SetSize(trackWidth, 48);
        barObject.AddComponent<UiCollider>();
        UiBuilder.Sprite(barObject, "Background", UiSpriteLibrary.Bar, trackWidth, 12, ControlDepth, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(barObject, "Fill", UiSpriteLibrary.Bar, trackWidth, 12, ControlDepth + 1, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        var knob = UiBuilder.Sprite(barObject, "Knob", UiSpriteLibrary.Knob, 36, 36, ControlDepth + 2, UiStyle.TextPrimary, UiSpriteType.Simple);
        var bar = barObject.AddComponent<UiSlider>();
        bar.Foreground = fill;
        bar.Thumb = knob.Transform;
        slider.ScrollBar = bar;
        return slider;
    }

    public static UiMenuToggleButton Toggle(SceneObject parent, string name, string captionKey, float x, float y)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(240, RowHeight);
        obj.AddComponent<UiCollider>();
        var toggle = obj.AddComponent<UiMenuToggleButton>();
        toggle.ButtonIcon = UiBuilder.Sprite(obj, "Icon", UiSpriteLibrary.Circle, 40, 40, ControlDepth, null, UiSpriteType.Simple, x: -96);
        toggle.Label = Localized(UiBuilder.Label(obj, "Label", string.Empty, UiStyle.CaptionSize, 180, RowHeight, ControlDepth, x: 24), captionKey);
        return toggle;
    }

    /// <summary>An object holding a widget view of type T, its own visible root.</summary>
    public static T View<T>(SceneObject parent, string name, float x = 0f, float y = 0f) where T : UiBaseWidgetView, new()
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        var view = obj.AddComponent<T>();
        view.Root = obj;
        return view;
    }

    /// <summary>Shows the key's text on the label now and after every change of language; an empty key shows nothing.</summary>
    public static UiLabel Localized(UiLabel label, string key)
    {
        if (key.Length > 0) label.SceneObject.AddComponent<UiLocalize>().Key = key;
        return label;
    }
}
