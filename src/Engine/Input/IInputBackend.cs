namespace Coastborne.Engine.Input;

/// <summary>What writes <see cref="InputDevices.State"/> each frame: the window's devices, or an input script.</summary>
public interface IInputBackend
{
    /// <summary>Once per frame, before the game's update.</summary>
    /// <param name="time">Unscaled seconds since the run started; the input script's clock.</param>
    void Poll(double time);

    /// <summary>An input script played its "quit".</summary>
    bool QuitRequested { get; }
}
