using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>"Quit the game?": the world is saved at once, then the program quits by its own road.</summary>
public sealed class UiConfirmExitGameDialogView : UiConfirmDialogView
{
    public const string TemplateName = "ConfirmExitGameDialog";

    protected override void OnAccepted()
    {
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        GameBootContext.Options.RequestQuit();
    }
}
