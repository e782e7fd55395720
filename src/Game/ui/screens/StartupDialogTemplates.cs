/*
 * Builds the start-up dialogs in code, each method returning the scene object of a finished
 * dialog. ScreenParts.Dialog makes the view with its title and text, then the method adds buttons
 * along the bottom row and stores them in the view's properties. No click handlers are attached
 * here: views such as UiLoadDataErrorDialog subscribe when they initialise and skip a button that
 * is null, so a property left unassigned gives a button that does nothing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The dialogs of start-up: privacy consent, new-game confirmation, unreadable save, failed write and a plain warning.</summary>
public static class StartupDialogTemplates
{
    public const string WarningDialog = "WarningDialog";
    private const int Width = 1100;
    private const int Height = 560;
    /// <summary>
    /// Three buttons in a row take 3 * 320 + 2 * Gap = 960 + 2 * Gap, so they fit the 1100 width
    /// only while the gap is at most 70.
    /// </summary>
    private const int ButtonWidth = 320;

    public static SceneObject BuildAcceptPrivacyPolicyDialog()
    {
        // The template name is the controller's own constant, so the name used to open the dialog
        // and the name it is built under can't drift apart.
        var view = ScreenParts.Dialog<UiAcceptPrivacyPolicyDialog>(PauseLoadingController.AcceptPrivacyPolicyDialog, ScreenParts.StartupDialogDepth,
            Width, Height, "ui-privacy_title", "ui-privacy_text");
        float y = ScreenParts.BottomRow(Height);
        // Distance between neighbouring button positions: one width plus one gap, which puts three
        // buttons at -step, 0 and step.
        float step = ButtonWidth + UiStyle.Gap;
        view.OpenPrivacyPolicyButton = ScreenParts.TextButton(view.SceneObject, "OpenPrivacyPolicyButton", "ui-privacy_policy", ButtonWidth, -step, y, UiStyle.Neutral);
        view.OpenTermsAndConditionsButton = ScreenParts.TextButton(view.SceneObject, "OpenTermsAndConditionsButton", "ui-terms", ButtonWidth, 0, y, UiStyle.Neutral);
        // No style is passed, so TextButton's default applies. In these dialogs the button that
        // accepts or carries out the main action gets the default, and the alternatives are
        // Neutral.
        view.OkButton = ScreenParts.TextButton(view.SceneObject, "OkButton", "ui-accept", ButtonWidth, step, y);
        return view.SceneObject;
    }

    /// <summary>Over the start-up dialogs too: the privacy notice's links open it.</summary>
    public static SceneObject BuildLinkAddressDialog()
    {
        // Lower than the shared Height; the dialog and its button row must both use this value, or
        // the buttons would be laid out for a different frame.
        const int height = 420;
        var view = ScreenParts.Dialog<UiLinkAddressDialogView>(UiLinkAddressDialogView.TemplateName, ScreenParts.StartupDialogDepth + 100, Width, height,
            "ui-link_title", "ui-link_text");
        // Empty until UiLinkAddressDialogView.OnInit writes the address. The width leaves one
        // padding free on either side.
        view.AddressLabel = UiBuilder.Label(view.SceneObject, "Address", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 80, 4, UiStyle.Accent,
            UiTextAlignment.Center, y: -60);
        float y = ScreenParts.BottomRow(height);
        view.CloseButton = ScreenParts.TextButton(view.SceneObject, "CloseButton", "ui-close", ButtonWidth, -(ButtonWidth + UiStyle.Gap) / 2f, y, UiStyle.Neutral);
        view.CopyButton = ScreenParts.TextButton(view.SceneObject, "CopyButton", "ui-copy", ButtonWidth, (ButtonWidth + UiStyle.Gap) / 2f, y);
        return view.SceneObject;
    }

    public static SceneObject BuildConfirmStartNewGameDialog()
    {
        var view = ScreenParts.Dialog<UiConfirmStartNewGameDialogView>(UiMainLoadingPausePanelView.ConfirmStartNewGameDialog, ScreenParts.StartupDialogDepth,
            Width, Height, "ui-new_game", "ui-confirm_new_game_text");
        float y = ScreenParts.BottomRow(Height);
        // Two buttons sit at -half and +half, which are again one width plus one gap apart, so the
        // pair is centred.
        float half = (ButtonWidth + UiStyle.Gap) / 2f;
        view.CancelButton = ScreenParts.TextButton(view.SceneObject, "CancelButton", "ui-cancel", ButtonWidth, -half, y, UiStyle.Neutral);
        view.AcceptButton = ScreenParts.TextButton(view.SceneObject, "AcceptButton", "ui-new_game", ButtonWidth, half, y);
        return view.SceneObject;
    }

    public static SceneObject BuildLoadDataErrorDialog()
    {
        var view = ScreenParts.Dialog<UiLoadDataErrorDialog>(GlobalWorldController.LoadDataErrorDialog, ScreenParts.StartupDialogDepth,
            Width, Height, "ui-load_error_title", "ui-load_error_text");
        float y = ScreenParts.BottomRow(Height);
        float step = ButtonWidth + UiStyle.Gap;
        view.RetryButton = ScreenParts.TextButton(view.SceneObject, "RetryButton", "ui-load_error_retry", ButtonWidth, -step, y, UiStyle.Neutral);
        view.AcceptButton = ScreenParts.TextButton(view.SceneObject, "AcceptButton", "ui-new_game", ButtonWidth, 0, y);
        view.QuitButton = ScreenParts.TextButton(view.SceneObject, "QuitButton", "ui-load_error_quit", ButtonWidth, step, y, UiStyle.Neutral);
        // Positioned from the button row rather than from the dialog's centre, so it keeps its
        // distance from the buttons when Height changes. ShowProblem fills the text.
        view.ProblemLabel = UiBuilder.Label(view.SceneObject, "Problem", string.Empty, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 110, 3,
            UiStyle.TextSecondary, UiTextAlignment.Center, y: y + UiStyle.ButtonHeight + 50);
        return view.SceneObject;
    }

    public static SceneObject BuildWriteFileErrorDialog()
    {
        var view = ScreenParts.Dialog<UiErrorWriteFileDialog>(WorldSaveController.WriteFileErrorDialog, ScreenParts.StartupDialogDepth,
            Width, Height, "ui-write_error_title", "ui-write_error_text");
        view.AcceptButton = ScreenParts.TextButton(view.SceneObject, "AcceptButton", "ui-ok", ButtonWidth, 0, ScreenParts.BottomRow(Height));
        return view.SceneObject;
    }

    public static SceneObject BuildWarningDialog()
    {
        // The null stands where the other dialogs pass a text key: this one has only a fixed
        // title.
        var view = ScreenParts.Dialog<UiWarningDialogView>(WarningDialog, ScreenParts.StartupDialogDepth, Width, Height, "ui-warning_title", null);
        view.OkButton = ScreenParts.TextButton(view.SceneObject, "OkButton", "ui-ok", ButtonWidth, 0, ScreenParts.BottomRow(Height));
        // Looked up by name, so renaming that child where the dialog frame is made would break
        // this link.
        view.FadeBackground = view.SceneObject.FindChild("FadeBackground");
        return view.SceneObject;
    }
}
