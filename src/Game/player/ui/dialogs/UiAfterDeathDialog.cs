using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>Shown over the respawned player; OK closes it.</summary>
public sealed class UiAfterDeathDialog : UiBaseDialogView
{
    public const string TemplateName = "AfterDeathDialog";

    private Action<SceneObject>? closeHandler;

    public SceneObject? OkButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (OkButton is null) return;
        // The handler replaces any other the button had.
        var listener = UiEventListener.Get(OkButton);
        if (closeHandler is not null) listener.Click -= closeHandler;
        closeHandler = _ => Release();
        listener.Click += closeHandler;
    }
}
