using Coastborne.Engine.Input.Scripts;

namespace Coastborne.Engine.Input;

/// <summary>Input without a window: only an input script, if there is one, moves the devices.</summary>
public sealed class HeadlessInputBackend : IInputBackend
{
    private readonly InputState state;
    private readonly InputScriptPlayer? player;

    /// <param name="state">The devices to write; the shared <see cref="InputDevices.State"/> unless a test gives its own.</param>
    public HeadlessInputBackend(InputScript? script, InputState? state = null)
    {
        this.state = state ?? InputDevices.State;
        player = script is null ? null : new InputScriptPlayer(script, this.state);
    }

    public bool QuitRequested => player?.QuitRequested ?? false;

    public void Poll(double time)
    {
        state.BeginFrame();
        player?.Update(time);
    }
}
