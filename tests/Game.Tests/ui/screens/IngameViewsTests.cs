/*
 * Exercises the in-game dialogs, the door keypad, the note and the error list, by opening them on
 * the headless screen and clicking their buttons. FakeTerminal stands behind the keypad: it
 * records unlock attempts and lets a test raise door events by hand. Closing a dialog only marks
 * its object for destruction, so the tests flush destroys before they check that it is gone.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Analytics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.Tests.Ui.Screens;

public sealed class IngameViewsTests : ScreenTestBase
{
    [Fact]
    public void Keypad_TypesUpToTheLimit_DeletesTheLast_AndUnlocksWithTheCode()
    {
        var terminal = new FakeTerminal();
        var keypad = OpenKeypad(terminal, limit: 4, TerminalPassType.Generated);

        // With a limit of 4 the fifth click is dropped, leaving "1234"; the delete click then
        // takes the 4 away, and "123" is what gets sent.
        foreach (int digit in new[] { 1, 2, 3, 4, 5 }) Click(keypad.NumericKeyboardWidget!.KeyboardButtons[digit].SceneObject);
        Assert.Equal("1234", keypad.TextFieldLabel!.Text);
        Click(keypad.DeleteButton);
        Assert.Equal("123", keypad.TextFieldLabel.Text);
        Click(keypad.UnlockButton);

        Assert.Equal(["123"], terminal.Unlocks);
        // The typed code is cleared once it has been sent, although the fake terminal never
        // answers.
        Assert.Equal(string.Empty, keypad.EnteredCode);
        Assert.False(keypad.ChangePassword!.ActiveSelf);
    }

    [Fact]
    public void Keypad_ShowsTheDoorState_AndOnCloseIsReleasedAndStopsListening()
    {
        var terminal = new FakeTerminal();
        var keypad = OpenKeypad(terminal, limit: 4, TerminalPassType.Manual);
        Assert.True(keypad.ChangePassword!.ActiveSelf);

        terminal.Events.Notify(DoorTerminalView.LockDoorEvent, null);
        Assert.True(keypad.IsDoorShownLocked);

        Click(keypad.CloseButton);
        SceneRuntime.FlushDestroys();

        Assert.True(keypad.SceneObject.IsDestroyed);
        Assert.Empty(Screen.DialogViews);
        // The closed view must no longer listen: had it stayed subscribed, this event would turn
        // the flag below to false.
        terminal.Events.Notify(DoorTerminalView.UnlockDoorEvent, null);
        Assert.True(keypad.IsDoorShownLocked);
    }

    [Fact]
    public void NoteDialog_ClosesEvenWithoutAText()
    {
        var note = Open<NoteDialogView>(NoteDialogView.TemplateName);
        note.Show();
        // No parameters were passed, so the label falls back to an empty text, and closing must
        // still work.
        Assert.Equal(string.Empty, note.NoteText!.Text);

        Click(note.CloseButtonGo);
        SceneRuntime.FlushDestroys();

        Assert.True(note.SceneObject.IsDestroyed);
        Assert.Empty(Screen.DialogViews);
    }

    [Fact]
    public void ErrorsView_EmptyListSaysSo_AndStepsWrapBothWays()
    {
        using var collector = new ErrorLogCollector();
        var empty = Open<UiIngameErrorsView>(UiIngameErrorsView.TemplateName, null);
        Assert.Equal("No errors", empty.CurrentErrorType!.Text);
        // With an empty list there is nothing to step to, and the index has to stay at 0.
        Click(empty.NextErrorButton);
        Assert.Equal(0, empty.CurrentIndex);

        Engine.Services.Log.Error("first");
        Engine.Services.Log.Error("second");
        Engine.Services.Log.Error("third");
        // Built by hand because Open calls Init at once, and the collector has to be in place
        // before that.
        var view = UiTemplates.InstantiateView<UiIngameErrorsView>(UiIngameErrorsView.TemplateName, Screen.DialogsRoot)!;
        view.Collector = collector;
        view.Init(UiIngameErrorsView.TemplateName, Screen, null);
        // Stepping back from index 0 wraps to index 2, the third error, which is shown with the
        // one-based number 3. The later step forward wraps to the first again.
        Click(view.PrevErrorButton);

        Assert.Equal("third", view.CurrentErrorType!.Text);
        Assert.Equal("Error: 3", view.CurrentError!.Text);
        Assert.Equal("Errors: 3", view.ErrorsCount!.Text);
        Click(view.NextErrorButton);
        Assert.Equal("first", view.CurrentErrorType.Text);
    }

    private DoorTerminalView OpenKeypad(FakeTerminal terminal, int limit, TerminalPassType passType)
    {
        var keypad = Open<DoorTerminalView>(DoorTerminalView.TemplateName, new UiParams
        {
            [DoorTerminalView.ModelParameter] = terminal,
            [DoorTerminalView.PassStrengthParameter] = limit,
            [DoorTerminalView.PassTypeParameter] = passType,
        });
        keypad.Show();
        return keypad;
    }

    private sealed class FakeTerminal : IDoorTerminal
    {
        public IModelViewEventSource Events { get; } = new ModelViewEventSource();

        /// <summary>
        /// Holds each code in the order sent; a test raises the door's reply itself through Events.
        /// </summary>
        public List<string> Unlocks { get; } = new();

        public void TryUnlock(string code) => Unlocks.Add(code);

        public void SetManualPassword(string code)
        {
        }
    }
}
