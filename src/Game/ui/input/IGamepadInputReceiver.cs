namespace Coastborne.Game.Ui.Input;

/// <summary>Gamepad input; a button's pressed is true when it went down this frame and false when it went up.</summary>
public interface IGamepadInputReceiver
{
    void OnLeftStickChanged(GamepadStick stick);

    void OnRightStickChanged(GamepadStick stick);

    void OnButtonA(bool pressed);

    void OnButtonB(bool pressed);

    void OnButtonX(bool pressed);

    void OnButtonY(bool pressed);
}
