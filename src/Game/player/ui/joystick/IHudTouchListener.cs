/*
 * Receives each finger's begin, move and end through HudTouchInput.
 */
namespace Coastborne.Game.Player.Ui.Joystick;

public interface IHudTouchListener
{
    void TouchBegan(HudTouchPoint touch);

    void TouchMoved(HudTouchPoint touch);

    void TouchEnded(HudTouchPoint touch);
}
