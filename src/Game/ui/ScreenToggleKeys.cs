using Coastborne.Engine.Input;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui;

/// <summary>
/// The keys that open a full-screen panel in play close it again. The panel reads them itself while the player's
/// controls are off, but not in the frame it opened, or the opening press would close it at once.
/// </summary>
public sealed class ScreenToggleKeys
{
    private readonly Key[] keys;
    private long shownFrame = -1;

    public ScreenToggleKeys(params Key[] keys) => this.keys = keys;

    public void MarkShown() => shownFrame = GameTime.FrameCount;

    public bool WentDown()
    {
        if (GameTime.FrameCount == shownFrame) return false;
        var keyboard = InputDevices.Keyboard;
        foreach (var key in keys)
            if (keyboard.WentDown(key)) return true;
        return false;
    }
}
