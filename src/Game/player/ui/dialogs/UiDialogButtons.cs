using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>Binds a button to closing its dialog.</summary>
public static class UiDialogButtons
{
    public static void CloseOnClick(SceneObject? button, UiBaseRootView dialog) => HudButtons.OnClick(button, dialog.Release);
}
