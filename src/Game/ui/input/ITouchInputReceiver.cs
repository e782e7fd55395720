namespace Coastborne.Game.Ui.Input;

public interface ITouchInputReceiver
{
    void OnTouchBegan(TouchPoint point);

    void OnTouchMoved(TouchPoint point);

    /// <summary>The point still carries its finger id; it is freed right after this call.</summary>
    void OnTouchEnded(TouchPoint point);
}
