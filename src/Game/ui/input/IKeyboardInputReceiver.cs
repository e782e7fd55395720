using Coastborne.Engine.Input;

namespace Coastborne.Game.Ui.Input;

/// <summary>Keyboard input: edges of the event keys, then the held keys, then one call after all keys of the frame.</summary>
public interface IKeyboardInputReceiver
{
    void OnKeyDown(Key key);

    void OnKeyUp(Key key);

    void OnKeyHeld(Key key);

    void OnKeysPolled();
}
