/*
 * Drives the shared text entry through typed characters and editing keys, and checks what its
 * receiver is told. A test opens the entry with a start text, plays one frame per key action
 * through TypeFrame, then compares the recorded calls. Engine frames matter here, because the
 * entry ignores keys of the frame in which it was opened.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Tests.Ui.Input;

public sealed class KeyboardTextInputTests : InputTest
{
    private readonly FrameDriver frames = new();

    [Fact]
    public void TypedEdits_ReportEachChange_ThenDoneWithTheLastText()
    {
        var text = KeyboardTextInput.Instance;
        var receiver = new RecordingReceiver();
        text.Open(receiver, "Bo");

        TypeFrame(d => d.Keyboard.AddTypedText("at"));
        TypeFrame(d => d.Keyboard.SetKey(Key.Backspace, true));
        // Backspace is released in the same frame as the new character, so this frame only adds
        // "!" to "Boa".
        TypeFrame(d => { d.Keyboard.SetKey(Key.Backspace, false); d.Keyboard.AddTypedChar('!'); });
        TypeFrame(d => d.Keyboard.SetKey(Key.Enter, true));

        Assert.Equal(["changed Boat", "changed Boa", "changed Boa!", "done Boa!"], receiver.Calls);
        Assert.False(text.IsOpen);
    }

    [Fact]
    public void Backspace_TakesAnEmojiOrAnAccentedLetterWhole()
    {
        var text = KeyboardTextInput.Instance;
        var receiver = new RecordingReceiver();
        text.Open(receiver, "Bo😀");

        // The emoji takes two UTF-16 units, yet one press must remove both; cutting a single unit
        // would leave half a character behind "Bo".
        TypeFrame(d => d.Keyboard.SetKey(Key.Backspace, true));
        TypeFrame(d => { d.Keyboard.SetKey(Key.Backspace, false); d.Keyboard.AddTypedText("é"); });
        TypeFrame(d => d.Keyboard.SetKey(Key.Backspace, true));

        Assert.Equal(["changed Bo", "changed Boé", "changed Bo"], receiver.Calls);
    }

    [Fact]
    public void SecondOpen_IsLoggedAndDropped_FirstReceiverStillGetsTheResult()
    {
        var text = KeyboardTextInput.Instance;
        var first = new RecordingReceiver();
        var second = new RecordingReceiver();
        using var log = new LogCapture();

        text.Open(first, "");
        text.Open(second, "other");
        TypeFrame(d => d.Keyboard.SetKey(Key.Escape, true));

        Assert.True(log.Contains(LogLevel.Error, KeyboardTextInput.AlreadyHasReceiverMessage));
        Assert.Equal(["canceled"], first.Calls);
        Assert.Empty(second.Calls);

        // Cancelling freed the entry, so the receiver refused earlier is now accepted.
        text.Open(second, "again");
        Assert.True(text.IsOpen);
    }

    [Fact]
    public void KeysOfTheFrameThatOpenedTheEntry_AreNotTyped()
    {
        var text = KeyboardTextInput.Instance;
        var receiver = new RecordingReceiver();
        frames.RunFrame(0.1f);
        Devices.BeginFrame();
        Devices.Keyboard.AddTypedText("e");
        // No engine frame runs between this call and the tick, so the typed "e" counts as part of
        // the opening frame.
        text.Open(receiver, "");

        text.Tick(0.1f);

        Assert.Empty(receiver.Calls);
    }

    private void TypeFrame(Action<InputState> input)
    {
        // Moves the engine past the frame in which Open was called; otherwise the entry would skip
        // the input written below.
        frames.RunFrame(0.1f);
        Devices.BeginFrame();
        input(Devices);
        KeyboardTextInput.Instance.Tick(0.1f);
    }
}
