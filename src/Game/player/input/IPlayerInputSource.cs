namespace Coastborne.Game.Player.Input;

/// <summary>Feeds the input handler's keyboard and gamepad receivers; polled once per frame while the handler is on.</summary>
public interface IPlayerInputSource
{
    void Poll(PlayerInputHandler receiver, float dt);

    /// <summary>The handler was switched on or off (panels, dialogs, vehicles).</summary>
    void OnReceiverEnabled(PlayerInputHandler receiver, bool enabled);
}
