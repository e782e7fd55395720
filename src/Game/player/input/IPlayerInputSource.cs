namespace Coastborne.Game.Player.Input;

/// <summary>
/// Feeds the input handler's keyboard and gamepad receivers once per frame. The game's input manager can take this
/// job over; until then <see cref="EngineDevicesInputSource"/> reads the engine's devices.
/// </summary>
public interface IPlayerInputSource
{
    void Poll(PlayerInputHandler receiver, float dt);

    /// <summary>The handler was switched on or off (panels, dialogs, vehicles).</summary>
    void OnReceiverEnabled(bool enabled);
}
