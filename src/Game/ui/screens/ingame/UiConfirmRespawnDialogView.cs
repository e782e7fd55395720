using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>"Respawn?": the player goes back to the respawn point with health, hunger and thirst refilled.</summary>
public sealed class UiConfirmRespawnDialogView : UiConfirmDialogView
{
    public const string TemplateName = "ConfirmRespawnDialog";

    protected override void OnAccepted() => GameBootContext.Options.Services.ManualRespawn?.Invoke();
}
