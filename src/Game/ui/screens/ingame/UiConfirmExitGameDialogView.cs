using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>"Quit the game?": the program quits by its own road, whose quit save writes the world once.</summary>
public sealed class UiConfirmExitGameDialogView : UiConfirmDialogView
{
    public const string TemplateName = "ConfirmExitGameDialog";

    protected override void OnAccepted() => GameBootContext.Options.RequestQuit();
}
