using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens;

/// <summary>A save file could not be written; the player only acknowledges it.</summary>
public sealed class UiErrorWriteFileDialog : UiBaseDialogView
{
    private bool closed;

    public SceneObject? AcceptButton { get; set; }

    public override void OnEscape() => Close();

    protected override void OnPostInit()
    {
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Close();
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        Release();
    }
}
