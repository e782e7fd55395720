/*
 * Connects template names with the methods that build them, so that a screen can be opened by name
 * without its opener knowing the builder. RegisterAll passes the builders as method references and
 * calls none of them itself. It has to run before the first of these names is opened, the loader's
 * included. A new start-up or menu screen needs a line here besides its builder.
 */
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Ui.Screens.Options;

namespace Coastborne.Game.Ui.Screens;

/// <summary>Registers the start-up and menu templates under the names the display manager opens.</summary>
public static class ScreenTemplates
{
    public static void RegisterAll()
    {
        // The name is DisplayManager.LoaderTemplate under another constant, so the opener and this
        // entry cannot drift apart.
        UiTemplates.Register(LoaderTemplate.Name, LoaderTemplate.Build);
        UiTemplates.Register(LoadingPanelsTemplates.InitializeServicesPanel, LoadingPanelsTemplates.BuildInitializeServicesPanel);
        UiTemplates.Register(LoadingPanelsTemplates.MainLoadingPausePanel, LoadingPanelsTemplates.BuildMainLoadingPausePanel);
        // This and the next three names are constants of classes outside the template builders;
        // using them here keeps one spelling for both sides.
        UiTemplates.Register(Core.Startup.PauseLoadingController.AcceptPrivacyPolicyDialog, StartupDialogTemplates.BuildAcceptPrivacyPolicyDialog);
        UiTemplates.Register(UiMainLoadingPausePanelView.ConfirmStartNewGameDialog, StartupDialogTemplates.BuildConfirmStartNewGameDialog);
        UiTemplates.Register(Entities.World.GlobalWorldController.LoadDataErrorDialog, StartupDialogTemplates.BuildLoadDataErrorDialog);
        UiTemplates.Register(Core.Saves.WorldSaveController.WriteFileErrorDialog, StartupDialogTemplates.BuildWriteFileErrorDialog);
        UiTemplates.Register(StartupDialogTemplates.WarningDialog, StartupDialogTemplates.BuildWarningDialog);
        UiTemplates.Register(UiLinkAddressDialogView.TemplateName, StartupDialogTemplates.BuildLinkAddressDialog);
        UiTemplates.Register(UiLoadingScreenPanel.TemplateName, LoadingScreenPanelTemplate.Build);
        UiTemplates.Register(UiHelpPanel.TemplateName, HelpPanelTemplate.Build);
        // A single list row is a template as well, registered apart from the help panel whose list
        // it belongs to.
        UiTemplates.Register(UiHelpDialogListItemView.TemplateName, HelpPanelTemplate.BuildTipItem);
        UiTemplates.Register(UiGameOptionsDialogView.TemplateName, OptionsDialogTemplate.Build);
        // Has its own builder, although its name is kept on the options view.
        UiTemplates.Register(UiGameOptionsDialogView.ConfirmDisplayChangeDialog, ConfirmDisplayChangeTemplate.Build);
        UiTemplates.Register(UiIngameOptionsView.TemplateName, IngameTemplates.BuildOptionsPanel);
        UiTemplates.Register(UiIngameErrorsView.TemplateName, IngameTemplates.BuildErrorsDialog);
        UiTemplates.Register(UiConfirmExitGameDialogView.TemplateName, IngameTemplates.BuildConfirmExitDialog);
        UiTemplates.Register(UiConfirmRespawnDialogView.TemplateName, IngameTemplates.BuildConfirmRespawnDialog);
        // For this dialog the name is declared beside its builder, as with WarningDialog above,
        // and not on a view class.
        UiTemplates.Register(IngameTemplates.LoadSaveDialog, IngameTemplates.BuildLoadSaveDialog);
        UiTemplates.Register(NoteDialogView.TemplateName, IngameTemplates.BuildNoteDialog);
        UiTemplates.Register(DoorTerminalView.TemplateName, IngameTemplates.BuildDoorTerminal);
    }
}
