/*
 * Builds the object trees of the in-game dialogs in code. Each builder creates a dialog through
 * ScreenParts.Dialog, adds its labels and buttons, stores them in the view's properties and
 * returns the dialog's root object. The views hook their clicks to those properties when they are
 * set up, and they skip a property that is not set, so a forgotten assignment gives a dead button
 * rather than an error. The two confirm dialogs share one generic builder.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The templates of the in-game menu, the errors list, the exit question, the load/save placeholder, the door keypad and the note.</summary>
public static class IngameTemplates
{
    public const string LoadSaveDialog = "IngameLoadSaveDialog";
    private const int Depth = 1200;
    private const int ButtonWidth = 480;

    public static SceneObject BuildOptionsPanel()
    {
        const int height = 820;
        var view = ScreenParts.Dialog<UiIngameOptionsView>(UiIngameOptionsView.TemplateName, Depth, 700, height, "ui-menu_title", null);
        var o = view.SceneObject;
        // Half the height is the top edge, so the first button sits at 820 / 2 - 170 = 240 and
        // each following one a step lower, the sixth at 240 - 5 steps.
        float y = height / 2f - 170;
        float step = UiStyle.ButtonHeight + UiStyle.Gap;
        view.SaveButton = ScreenParts.TextButton(o, "SaveButton", "ui-save", ButtonWidth, 0, y);
        view.OptionsButton = ScreenParts.TextButton(o, "OptionsButton", "options-title", ButtonWidth, 0, y - step, UiStyle.Neutral);
        view.RespawnButton = ScreenParts.TextButton(o, "RespawnButton", "ui-respawn", ButtonWidth, 0, y - 2 * step, UiStyle.Neutral);
        view.GroupPageButton = ScreenParts.TextButton(o, "GroupPageButton", "ui-group_page", ButtonWidth, 0, y - 3 * step, UiStyle.Neutral);
        view.QuitButton = ScreenParts.TextButton(o, "QuitButton", "ui-quit", ButtonWidth, 0, y - 4 * step, UiStyle.Neutral);
        view.CloseWindowButton = ScreenParts.TextButton(o, "CloseWindowButton", "ui-close", ButtonWidth, 0, y - 5 * step, UiStyle.Neutral);
        return o;
    }

    public static SceneObject BuildErrorsDialog()
    {
        const int width = 1500, height = 900;
        var view = ScreenParts.Dialog<UiIngameErrorsView>(UiIngameErrorsView.TemplateName, Depth, width, height, "ui-errors_title", null);
        var o = view.SceneObject;
        int textWidth = width - 2 * UiStyle.Padding;
        // The labels start empty because the view fills them from the collected errors when it is
        // initialised.
        view.ErrorsCount = UiBuilder.Label(o, "ErrorsCount", string.Empty, UiStyle.BodySize, textWidth, 40, 4, y: height / 2f - 130);
        view.CurrentError = UiBuilder.Label(o, "CurrentError", string.Empty, UiStyle.BodySize, textWidth, 40, 4, y: height / 2f - 180);
        view.CurrentErrorType = UiBuilder.Label(o, "CurrentErrorType", string.Empty, UiStyle.BodySize, textWidth, 100, 4, UiStyle.Accent, y: height / 2f - 260);
        view.CurrentErrorDescription = UiBuilder.Label(o, "CurrentErrorDescription", string.Empty, UiStyle.CaptionSize, textWidth, 360, 4, UiStyle.TextSecondary, y: -60);
        // A stack trace can have many lines; aligned to the top, it starts at the same height
        // whatever its length.
        view.CurrentErrorDescription.VerticalAlignment = UiVerticalAlignment.Top;
        float y = ScreenParts.BottomRow(height);
        view.PrevErrorButton = UiBuilder.IconButton(o, "PrevErrorButton", UiSpriteLibrary.ArrowLeft, 72, 4, UiStyle.Neutral, -300, y);
        view.NextErrorButton = UiBuilder.IconButton(o, "NextErrorButton", UiSpriteLibrary.ArrowRight, 72, 4, UiStyle.Neutral, -180, y);
        view.CloseWindowButton = ScreenParts.TextButton(o, "CloseWindowButton", "ui-close", 320, 300, y, UiStyle.Neutral);
        return o;
    }

    public static SceneObject BuildConfirmExitDialog() =>
        BuildConfirmDialog<UiConfirmExitGameDialogView>(UiConfirmExitGameDialogView.TemplateName, "ui-quit", "ui-confirm_quit_text");

    public static SceneObject BuildConfirmRespawnDialog() =>
        BuildConfirmDialog<UiConfirmRespawnDialogView>(UiConfirmRespawnDialogView.TemplateName, "ui-respawn", "ui-confirm_respawn_text");

    /// <summary>A question whose accept button repeats the title's action, beside Cancel.</summary>
    private static SceneObject BuildConfirmDialog<T>(string name, string actionKey, string questionKey) where T : UiConfirmDialogView, new()
    {
        const int height = 460;
        // The name is the one the in-game menu passes to ShowDialog, so it must stay the view's
        // TemplateName.
        var view = ScreenParts.Dialog<T>(name, ScreenParts.StartupDialogDepth, 1000, height, actionKey, questionKey);
        float y = ScreenParts.BottomRow(height);
        // Positions 340 apart and a width of 320 leave 20 between the two buttons.
        view.CancelButton = ScreenParts.TextButton(view.SceneObject, "CancelButton", "ui-cancel", 320, -170, y, UiStyle.Neutral);
        view.AcceptButton = ScreenParts.TextButton(view.SceneObject, "AcceptButton", actionKey, 320, 170, y);
        return view.SceneObject;
    }

    public static SceneObject BuildLoadSaveDialog()
    {
        const int height = 460;
        // The view has no template name of its own, so the name comes from this class.
        var view = ScreenParts.Dialog<UiIngameLoadSaveView>(LoadSaveDialog, Depth, 1000, height, "ui-load_game", null);
        float y = ScreenParts.BottomRow(height);
        view.BackButton = ScreenParts.TextButton(view.SceneObject, "BackButton", "ui-close", 320, -170, y, UiStyle.Neutral);
        view.LoadGameButton = ScreenParts.TextButton(view.SceneObject, "LoadGameButton", "ui-load_game", 320, 170, y);
        return view.SceneObject;
    }

    public static SceneObject BuildNoteDialog()
    {
        const int width = 900, height = 700;
        var view = ScreenParts.Dialog<NoteDialogView>(NoteDialogView.TemplateName, Depth, width, height, "ui-note_title", null);
        // The height of 700 - 260 = 440 leaves room for the title above and the button row below.
        view.NoteText = UiBuilder.Label(view.SceneObject, "NoteText", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, height - 260, 4, y: 10);
        view.CloseButtonGo = ScreenParts.TextButton(view.SceneObject, "CloseButton", "ui-close", 320, 0, ScreenParts.BottomRow(height), UiStyle.Neutral);
        return view.SceneObject;
    }

    /// <summary>A code field and status light over a 3 × 4 keypad: 1–9, then delete, 0 and unlock.</summary>
    public static SceneObject BuildDoorTerminal()
    {
        const int width = 700, height = 980, key = 150;
        var view = ScreenParts.Dialog<DoorTerminalView>(DoorTerminalView.TemplateName, Depth, width, height, "ui-terminal_title", null);
        var o = view.SceneObject;
        float top = height / 2f;
        // Field, code and status light share the height 490 - 170 = 320, so they must be moved
        // together.
        UiBuilder.Sprite(o, "Field", UiSpriteLibrary.Panel, 440, 90, 3, UiStyle.SliderTrack, x: -40, y: top - 170);
        view.TextFieldLabel = UiBuilder.Label(o, "Code", string.Empty, UiStyle.TitleSize, 400, 80, 4, alignment: UiTextAlignment.Center, x: -40, y: top - 170);
        view.DoorStatusSprite = UiBuilder.Sprite(o, "DoorStatus", UiSpriteLibrary.Circle, 56, 56, 4, null, UiSpriteType.Simple, x: 240, y: top - 170);
        view.CloseButton = UiBuilder.IconButton(o, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, width / 2f - UiStyle.Padding - 32, top - 56);

        var keyboard = Menu.MenuParts.View<NumericKeyboardWidget>(o, "NumericKeyboard", 0, -40);
        // The widget reports a key's place in this array as the digit, so keys[5] must be the key
        // that types 5.
        var keys = new UiSprite[10];
        for (int digit = 0; digit < 10; digit++)
        {
            // Slots run left to right and top to bottom from 0: digit 1 takes slot 0, digit 9 slot
            // 8, and digit 0 slot 10, the middle of the fourth row. Slots 9 and 11 stay free for
            // delete and unlock.
            int slot = digit == 0 ? 10 : digit - 1;
            // The remainder gives the column and the whole-number division the row: digit 6 has
            // slot 5, so 5 % 3 - 1 = 1 puts it in the right column and 5 / 3 = 1 in the second
            // row.
            float x = (slot % 3 - 1) * (key + UiStyle.Gap), y = 220 - slot / 3 * (key + UiStyle.Gap);
            var keyObject = UiBuilder.IconButton(keyboard.SceneObject, "Key" + digit, UiSpriteLibrary.Button, key, 4, UiStyle.Neutral, x, y);
            // The digit label added next takes the place of the button's glyph.
            keyObject.FindChild("Glyph")!.SetActive(false);
            UiBuilder.Label(keyObject, "Digit", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.TitleSize, key, key, 6,
                alignment: UiTextAlignment.Center);
            keys[digit] = keyObject.FindChild("Background")!.GetComponent<UiSprite>()!;
        }
        keyboard.KeyboardButtons.AddRange(keys);
        // The key's sprite is its click target, so the keypad hears clicks on the sprite's object.
        foreach (var sprite in keys) sprite.SceneObject.AddComponent<UiCollider>();
        view.NumericKeyboardWidget = keyboard;
        // Delete and unlock belong to the dialog, not the keyboard, so the keyboard's own offset
        // of -40 is added here to line them up with the 0 key, which sits at 220 - 3 rows inside
        // the keyboard.
        float lastRow = -40 + 220 - 3 * (key + UiStyle.Gap);
        view.DeleteButton = UiBuilder.IconButton(o, "DeleteButton", UiSpriteLibrary.ArrowLeft, key, 4, UiStyle.Neutral, -(key + UiStyle.Gap), lastRow);
        view.UnlockButton = UiBuilder.IconButton(o, "UnlockButton", UiSpriteLibrary.GlyphCheck, key, 4, UiStyle.SafeAction, key + UiStyle.Gap, lastRow);
        // Built for every terminal; the view hides it unless the pass type is manual.
        view.ChangePassword = ScreenParts.TextButton(o, "ChangePasswordButton", "ui-change_password", 420, 0, ScreenParts.BottomRow(height), UiStyle.Neutral);
        return o;
    }
}
