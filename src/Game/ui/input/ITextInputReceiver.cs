/*
 * Hears of each change during a text entry, then of its end, done or canceled.
 */
namespace Coastborne.Game.Ui.Input;

public interface ITextInputReceiver
{
    void OnTextChanged(string text);

    void OnTextDone(string text);

    void OnTextCanceled();
}
