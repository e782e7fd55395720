using System.Text;
using Coastborne.Engine.Input;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Input;

/// <summary>Text entry from the hardware keyboard: typed characters add, Backspace removes, Enter is done, Escape cancels.</summary>
public sealed class DesktopTextKeyboard : IOnScreenKeyboard
{
    public const int MaxLength = 256;

    private readonly StringBuilder text = new();
    private readonly long openedInFrame;
    private string snapshot;

    public DesktopTextKeyboard(string initialText)
    {
        snapshot = initialText.Length <= MaxLength ? initialText : initialText[..MaxLength];
        text.Append(snapshot);
        // The key that opened the entry (during this frame's polling) must not also be typed into it.
        openedInFrame = GameTime.FrameCount;
    }

    public string Text => snapshot;

    public bool IsDone { get; private set; }

    public bool WasCanceled { get; private set; }

    public void Update()
    {
        if (IsDone || WasCanceled || GameTime.FrameCount == openedInFrame) return;
        var keyboard = InputDevices.Keyboard;
        bool changed = false;
        foreach (char character in keyboard.TypedText)
        {
            if (char.IsControl(character) || text.Length >= MaxLength) continue;
            text.Append(character);
            changed = true;
        }
        if (keyboard.WentDown(Key.Backspace) && text.Length > 0)
        {
            text.Length--;
            changed = true;
        }
        if (changed) snapshot = text.ToString();
        if (keyboard.WentDown(Key.Escape)) WasCanceled = true;
        else if (keyboard.WentDown(Key.Enter)) IsDone = true;
    }
}
