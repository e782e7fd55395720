/*
 * Funnels the accept button, the cancel button and Escape into Answer, where the handled flag lets
 * only the first answer through to OnResultAction.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens;

/// <summary>"Start a new game?": the first answer closes the dialog and is handed to the opener.</summary>
public sealed class UiConfirmStartNewGameDialogView : UiBaseDialogView
{
    private bool handled;

    public event Action<bool>? OnResultAction;

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public override void OnEscape() => Answer(false);

    protected override void OnPostInit()
    {
        handled = false;
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Answer(true);
        if (CancelButton is not null) UiEventListener.Get(CancelButton).Click += _ => Answer(false);
    }

    private void Answer(bool accepted)
    {
        if (handled) return;
        handled = true;
        // Released before the event is raised, so the opener's handler can load a world or release
        // its own panel after this dialog has been told to close.
        Release();
        OnResultAction?.Invoke(accepted);
    }
}
