/*
 * Builds the bed's sleep dialog and wires it to the view that drives it. Build takes a card from
 * PlayerDialogTemplates, adds UiSleepOnBedView to the card's root and fills the view's fields as
 * the parts are created. It sets layout and references; click handlers and the hour text are not
 * set here.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Ui;

/// <summary>The bed's dialog: the hours slider with its label, a sleep button and a close button.</summary>
public static class SleepDialogTemplate
{
    private const int Width = 640;
    private const int Height = 420;
    private const int TrackWidth = 460;

    public static SceneObject Build()
    {
        var (obj, card) = PlayerDialogTemplates.Card(UiSleepOnBedView.TemplateName, "ui-sleep_title", Width, Height);
        var view = obj.AddComponent<UiSleepOnBedView>();
        view.Root = obj;
        UiBuilder.LocalizedLabel(card, "Text", "ui-sleep_hours_text", UiStyle.BodySize, Width - 2 * UiStyle.Padding, 60, 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, y: 90f);
        view.HourLabel = UiBuilder.Label(card, "HourLabel", string.Empty, UiStyle.TitleSize, 200, 56, 5, UiStyle.Accent, UiTextAlignment.Center, y: 30f);
        var track = UiBuilder.Object("ScrollBar", card, 0f, -30f);
        // The touch area is 48 high around a bar of 12, so it also encloses the 36-high knob.
        track.AddComponent<UiWidget>().SetSize(TrackWidth, 48);
        track.AddComponent<UiCollider>();
        UiBuilder.Sprite(track, "Background", UiSpriteLibrary.Bar, TrackWidth, 12, 5, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(track, "Fill", UiSpriteLibrary.Bar, TrackWidth, 12, 6, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        var knob = UiBuilder.Sprite(track, "Knob", UiSpriteLibrary.Knob, 36, 36, 7, UiStyle.TextPrimary, UiSpriteType.Simple);
        var slider = track.AddComponent<UiSlider>();
        slider.Foreground = fill;
        slider.Thumb = knob.Transform;
        // The step count comes from the view's MaxHours, so slider and view share one limit.
        slider.NumberOfSteps = UiSleepOnBedView.MaxHours;
        view.ScrollBar = slider;
        // Measured from the card's centre: -Height / 2 is the bottom edge, -210. Adding the
        // padding and half a button leaves exactly the padding under the button row.
        float y = -Height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f;
        view.SkipTimeButton = UiBuilder.Button(card, "SkipTimeButton", "ui-sleep", 260, 4, x: -150f, y: y).GetSceneObject();
        view.CloseWindowButton = UiBuilder.Button(card, "CloseWindowButton", "ui-close", 260, 4, UiStyle.Neutral, x: 150f, y: y).GetSceneObject();
        return obj;
    }
}
