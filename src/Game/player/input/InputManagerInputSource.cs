using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// The game's input manager feeds the handler: it is the keyboard and gamepad receiver while on, and none while off,
/// so no key reaches the player behind a panel. Mouse look comes from the captured cursor.
/// </summary>
public sealed class InputManagerInputSource(InputManager manager) : IPlayerInputSource
{
    /// <summary>"control_sensitivity" of the settings (0..1).</summary>
    public Func<float> Sensitivity { get; set; } = ControlSensitivity.Current;

    public void Poll(PlayerInputHandler receiver, float dt) => MouseLook.Feed(receiver, Sensitivity());

    public void OnReceiverEnabled(PlayerInputHandler receiver, bool enabled)
    {
        manager.GetKeyboard().SetReceiver(enabled ? receiver : null);
        manager.GetGamepad().SetReceiver(enabled ? receiver : null);
        MouseLook.Capture(enabled);
    }
}
