/*
 * Closes a warning from its button, its background or Escape, all through one guarded method; a
 * missing button or background is just not hooked up.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens;

/// <summary>A plain warning; its button and its dimmed background both close it.</summary>
public sealed class UiWarningDialogView : UiBaseDialogView
{
    private bool closed;

    public SceneObject? OkButton { get; set; }

    public SceneObject? FadeBackground { get; set; }

    public override void OnEscape() => Close();

    protected override void OnPostInit()
    {
        if (OkButton is not null) UiEventListener.Get(OkButton).Click += _ => Close();
        if (FadeBackground is not null) UiEventListener.Get(FadeBackground).Click += _ => Close();
    }

    private void Close()
    {
        // A double click, or a click followed by Escape, must release the dialog once.
        if (closed) return;
        closed = true;
        Release();
    }
}
