using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The panel of the services' start: shows "F001" and hands over to the loading pause.</summary>
public sealed class UiInitializeServicesPanelView : UiBasePanelView
{
    public const string MainLoadingPausePanel = "MainLoadingPausePanel";

    private InitializeServicesOnLoadController? controller;

    protected override void OnInit(UiParams? parameters)
    {
        controller = SceneObject.AddComponent<InitializeServicesOnLoadController>();
        controller.Start(this);
    }

    protected override void OnTick(float deltaTime) => controller?.Tick(deltaTime);

    public void OpenLoadingPausePanel()
    {
        DisplayManager.Instance?.ShowPanel(MainLoadingPausePanel, null);
        Release();
    }
}
