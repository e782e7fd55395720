using Coastborne.Engine.Input;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>
/// On the desktop, Escape closes the newest open dialog or menu; with nothing open it cancels construction mode's
/// placement or leaves the mode, and only outside the mode opens the in-game menu, once the location is shown.
/// </summary>
public sealed class IngameMenuKey
{
    public void Tick(float deltaTime)
    {
        if (!InputDevices.Keyboard.WentDown(Key.Escape)) return;
        if (DisplayManager.Instance is not { } display || display.CloseTopByEscape()) return;
        if (LevelManager.Instance?.State != LevelManagerState.SceneInitialized) return;
        // The menu never opens over a full-screen panel (Escape closed the top one above, if it takes Escape).
        if (display.GetCurrentScreen() is not { DialogViews.Count: 0, IsFullScreenMode: false }) return;
        if (LevelManager.Instance?.PlayerView is Player.View.PlayerViewController { InputHandler: { } player } && player.OnEscape()) return;
        display.ShowDialog(UiIngameOptionsView.TemplateName, null);
    }
}
