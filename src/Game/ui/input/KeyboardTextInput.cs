/*
 * Runs one text entry at a time between a receiver and a platform keyboard. Open stores both, Tick
 * lets the keyboard take its input and passes on changes, and the entry closes itself once the
 * keyboard is done or canceled. Reopen brings up a new keyboard with the text as it last stood and
 * keeps the receiver.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Game.Ui.Input;

/// <summary>The text-entry service: open for one receiver at a time, until the entry is done or canceled.</summary>
public sealed class KeyboardTextInput
{
    public const string AlreadyHasReceiverMessage = "KeyboardTextInput already have receiver!";

    private static KeyboardTextInput? instance;

    private ITextInputReceiver? receiver;
    private IOnScreenKeyboard? keyboard;
    private string text = string.Empty;

    public static KeyboardTextInput Instance => instance ??= new KeyboardTextInput();

    /// <summary>Opens the platform's keyboard with a text; the desktop types on the hardware keyboard.</summary>
    public static Func<string, IOnScreenKeyboard> OpenKeyboard { get; set; } = DefaultKeyboard;

    public bool IsOpen => keyboard is not null;

    public void Open(ITextInputReceiver newReceiver, string initialText)
    {
        if (receiver is not null)
        {
            Log.Error(AlreadyHasReceiverMessage);
            return;
        }
        receiver = newReceiver;
        // Tick compares against this, so the receiver hears only of departures from it, including
        // a shortening by the keyboard itself.
        text = initialText;
        keyboard = OpenKeyboard(initialText);
    }

    public void Reopen() => keyboard = OpenKeyboard(text);

    public void Tick(float deltaTime)
    {
        var open = keyboard;
        if (open is null) return;
        open.Update();
        // Sent before the closing call, so text typed in the same frame as Enter arrives as a
        // change and then as done.
        if (!string.Equals(open.Text, text, StringComparison.Ordinal))
        {
            text = open.Text;
            receiver?.OnTextChanged(text);
        }
        if (open.WasCanceled) receiver?.OnTextCanceled();
        else if (open.IsDone) receiver?.OnTextDone(text);
        else return;
        // Cleared after the callback, so Open called from inside it is still refused.
        receiver = null;
        keyboard = null;
    }

    internal static void ResetForTests()
    {
        instance = null;
        OpenKeyboard = DefaultKeyboard;
    }

    private static IOnScreenKeyboard DefaultKeyboard(string initialText) => new DesktopTextKeyboard(initialText);
}
