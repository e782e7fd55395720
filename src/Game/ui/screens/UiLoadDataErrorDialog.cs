using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The world save could not be read; its one button leads to a new game.</summary>
public sealed class UiLoadDataErrorDialog : UiBaseDialogView
{
    private bool handled;

    public event Action? OnResultAction;

    public SceneObject? AcceptButton { get; set; }

    /// <summary>The only way on is its button: Escape leaves it open.</summary>
    public override void OnEscape() { }

    protected override void OnPostInit()
    {
        handled = false;
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Accept();
    }

    private void Accept()
    {
        if (handled) return;
        handled = true;
        Release();
        OnResultAction?.Invoke();
    }
}
