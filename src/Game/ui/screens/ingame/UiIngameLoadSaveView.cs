/*
 * Releases itself from whichever of the two buttons the template has set; it loads and saves
 * nothing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The load/save placeholder: both of its buttons only close it.</summary>
public sealed class UiIngameLoadSaveView : UiBaseDialogView
{
    public SceneObject? LoadGameButton { get; set; }

    public SceneObject? BackButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // The buttons are read once here, so they must be set before the dialog is initialised.
        foreach (var button in new[] { LoadGameButton, BackButton })
            if (button is not null) UiEventListener.Get(button).Click += _ => Release();
    }
}
