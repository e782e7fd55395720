/*
 * Builds the dialog that asks whether to keep a display change: a title, a countdown line and two
 * buttons on the bottom row. It only creates the controls and hands them to the view's properties.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The template "ConfirmDisplayChangeDialog": keep or go back, with the seconds left.</summary>
public static class ConfirmDisplayChangeTemplate
{
    private const int Width = 1000;
    private const int Height = 480;

    public static SceneObject Build()
    {
        var view = ScreenParts.Dialog<UiConfirmDisplayChangeDialog>(UiGameOptionsDialogView.ConfirmDisplayChangeDialog, ScreenParts.StartupDialogDepth,
            Width, Height, "ui-display_change_title", null);
        // Starts empty, since the text depends on the seconds left.
        view.CountdownLabel = UiBuilder.Label(view.SceneObject, "Countdown", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 80, 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, y: 20);
        float y = ScreenParts.BottomRow(Height);
        // At 320 wide, centres at -170 and 170 leave 20 between the two buttons.
        view.RevertButton = ScreenParts.TextButton(view.SceneObject, "RevertButton", "ui-display_change_revert", 320, -170, y, UiStyle.Neutral);
        view.KeepButton = ScreenParts.TextButton(view.SceneObject, "KeepButton", "ui-display_change_keep", 320, 170, y);
        return view.SceneObject;
    }
}
