using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>"Quit the game?": accepting saves the world at once and then ends the run.</summary>
public sealed class UiConfirmExitGameDialogView : UiBaseDialogView
{
    public const string TemplateName = "ConfirmExitGameDialog";

    private bool handled;

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public override void OnEscape() => Cancel();

    protected override void OnPostInit()
    {
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Accept();
        if (CancelButton is not null) UiEventListener.Get(CancelButton).Click += _ => Cancel();
    }

    private void Accept()
    {
        if (handled) return;
        handled = true;
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        Release();
        GameBootContext.Options.RequestQuit();
    }

    private void Cancel()
    {
        if (handled) return;
        handled = true;
        Release();
    }
}
