using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>A question with an accept and a cancel button; Escape cancels. Each answer counts once.</summary>
public abstract class UiConfirmDialogView : UiBaseDialogView
{
    private bool handled;

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public override void OnEscape() => Cancel();

    protected override void OnPostInit()
    {
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Accept();
        if (CancelButton is not null) UiEventListener.Get(CancelButton).Click += _ => Cancel();
    }

    /// <summary>What accepting does, after the dialog has closed.</summary>
    protected abstract void OnAccepted();

    private void Accept()
    {
        if (handled) return;
        handled = true;
        Release();
        OnAccepted();
    }

    private void Cancel()
    {
        if (handled) return;
        handled = true;
        Release();
    }
}
