using Coastborne.Engine.Input;

namespace Coastborne.Game.Ui.Input;

/// <summary>Stands in for "no keyboard receiver", so the keyboard controller never has to test for none.</summary>
public sealed class NullKeyboardReceiver : IKeyboardInputReceiver
{
    public void OnKeyDown(Key key) { }

    public void OnKeyUp(Key key) { }

    public void OnKeyHeld(Key key) { }

    public void OnKeysPolled() { }
}
