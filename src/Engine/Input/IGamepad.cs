namespace Coastborne.Engine.Input;

public interface IGamepad
{
    bool IsConnected { get; }

    bool IsDown(GamepadButton button);

    bool WentDown(GamepadButton button);

    bool WentUp(GamepadButton button);

    float GetAxis(GamepadAxis axis);

    /// <summary>A button by its control name ("Joystick A" …); an unknown name is logged once and reads as up.</summary>
    bool IsButtonDown(string name);

    bool WentDown(string name);

    bool WentUp(string name);

    /// <summary>An axis by its control name ("Joystick Horizontal 1" …); an unknown name is logged once and reads 0.</summary>
    float GetAxis(string name);
}
