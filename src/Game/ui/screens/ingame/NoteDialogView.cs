/*
 * Puts the text passed at opening into its label and closes from the button or Escape through one
 * method, which hides the dialog and then releases it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The text of a note. It can always be closed, with or without a text, and closing releases it.</summary>
public sealed class NoteDialogView : UiBaseDialogView
{
    public const string TemplateName = "NoteDialogView";
    public const string TextParameter = "text";

    private bool closed;

    public UiLabel? NoteText { get; set; }

    public SceneObject? CloseButtonGo { get; set; }

    public override void OnEscape() => Close(SceneObject);

    protected override void OnInit(UiParams? parameters)
    {
        // A missing text, or one that is not a string, gives an empty label.
        if (NoteText is not null)
            NoteText.Text = parameters is not null && parameters.TryGetValue(TextParameter, out var text) && text is string note ? note : string.Empty;
        if (CloseButtonGo is not null) UiEventListener.Get(CloseButtonGo).Click += Close;
    }

    protected override void OnRelease()
    {
        if (CloseButtonGo is not null) UiEventListener.Get(CloseButtonGo).Click -= Close;
    }

    private void Close(SceneObject _)
    {
        // The button and Escape can both arrive; only the first may release the dialog.
        if (closed) return;
        closed = true;
        Hide();
        Release();
    }
}
