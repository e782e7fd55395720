using Coastborne.Engine.Scene;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Core.Startup;

/// <summary>Shows "F001" once the services exist and moves on to the loading pause at the panel's next tick.</summary>
public sealed class InitializeServicesOnLoadController : Component
{
    private UiInitializeServicesPanelView? panel;
    private float countdown;
    private bool servicesReady;

    public void Start(UiInitializeServicesPanelView servicesPanel)
    {
        panel = servicesPanel;
        LoaderScreen.ShowStep(LoaderStepCodes.ServicesReady);
        servicesReady = true;
    }

    public void Tick(float deltaTime)
    {
        if (panel is null) return;
        countdown -= deltaTime;
        if (countdown > 0f && !servicesReady) return;
        var opening = panel;
        panel = null;
        opening.OpenLoadingPausePanel();
    }
}
