using Coastborne.Engine.Input;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Game.Ui.Input;

/// <summary>
/// Text entry from the hardware keyboard: typed characters add, Backspace removes the last whole character
/// (an emoji, a letter with its accents), Enter is done, Escape cancels.
/// </summary>
public sealed class DesktopTextKeyboard : IOnScreenKeyboard
{
    public const int MaxLength = 256;

    private readonly long openedInFrame;
    private string text;

    public DesktopTextKeyboard(string initialText)
    {
        text = TextElements.Clip(initialText, MaxLength);
        // The key that opened the entry (during this frame's polling) must not also be typed into it.
        openedInFrame = GameTime.FrameCount;
    }

    public string Text => text;

    public bool IsDone { get; private set; }

    public bool WasCanceled { get; private set; }

    public void Update()
    {
        if (IsDone || WasCanceled || GameTime.FrameCount == openedInFrame) return;
        var keyboard = InputDevices.Keyboard;
        var typed = keyboard.TypedText;
        if (!typed.IsEmpty) text = TextElements.Append(text, TextElements.WithoutControls(typed), MaxLength);
        if (keyboard.WentDown(Key.Backspace)) text = TextElements.WithoutLast(text);
        if (keyboard.WentDown(Key.Escape)) WasCanceled = true;
        else if (keyboard.WentDown(Key.Enter)) IsDone = true;
    }
}
