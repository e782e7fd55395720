namespace Coastborne.Game.Ui.Screens;

/// <summary>Registers the start-up and menu templates under the names the display manager opens.</summary>
public static class ScreenTemplates
{
    public static void RegisterAll()
    {
        UiTemplates.Register(LoaderTemplate.Name, LoaderTemplate.Build);
        UiTemplates.Register(LoadingPanelsTemplates.InitializeServicesPanel, LoadingPanelsTemplates.BuildInitializeServicesPanel);
        UiTemplates.Register(LoadingPanelsTemplates.MainLoadingPausePanel, LoadingPanelsTemplates.BuildMainLoadingPausePanel);
        UiTemplates.Register(Core.Startup.PauseLoadingController.AcceptPrivacyPolicyDialog, StartupDialogTemplates.BuildAcceptPrivacyPolicyDialog);
        UiTemplates.Register(UiMainLoadingPausePanelView.ConfirmStartNewGameDialog, StartupDialogTemplates.BuildConfirmStartNewGameDialog);
        UiTemplates.Register(Core.Startup.StartupGlobalWorldController.LoadDataErrorDialog, StartupDialogTemplates.BuildLoadDataErrorDialog);
        UiTemplates.Register(Core.Saves.WorldSaveController.WriteFileErrorDialog, StartupDialogTemplates.BuildWriteFileErrorDialog);
        UiTemplates.Register(StartupDialogTemplates.WarningDialog, StartupDialogTemplates.BuildWarningDialog);
        UiTemplates.Register(UiHelpPanel.TemplateName, HelpPanelTemplate.Build);
        UiTemplates.Register(UiHelpDialogListItemView.TemplateName, HelpPanelTemplate.BuildTipItem);
    }
}
