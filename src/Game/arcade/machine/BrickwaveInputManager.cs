using Coastborne.Engine.Input;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>
/// The machine's keyboard and gamepad while the player plays: Space or X acts, E or B leaves, Enter starts,
/// A/D, the arrows or the stick steer the bat through <see cref="Axis"/>. Escape reaches the machine through
/// its panel, which takes the desktop's Escape before the in-game menu could.
/// </summary>
public sealed class BrickwaveInputManager(BrickwaveArcadeMachineLogicComponent machine) : IKeyboardInputReceiver, IGamepadInputReceiver
{
    private const float Still = 0.001f;
    private bool keyHeld;

    /// <summary>The last horizontal input: −1, +1, 0 or a stick value.</summary>
    public float Axis { get; set; }

    public void Subscribe(InputManager input)
    {
        input.GetKeyboard().SetReceiver(this);
        input.GetGamepad().SetReceiver(this);
    }

    public static void Unsubscribe(InputManager input)
    {
        input.GetKeyboard().SetReceiver(null);
        input.GetGamepad().SetReceiver(null);
    }

    public void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Space:
                machine.PressAction();
                break;
            case Key.E:
                machine.PressExit();
                break;
            case Key.Enter:
                machine.PressStart();
                break;
        }
    }

    public void OnKeyUp(Key key) => Axis = 0f;

    public void OnKeyHeld(Key key)
    {
        if (key is Key.A or Key.Left)
        {
            Axis = -1f;
            keyHeld = true;
        }
        else if (key is Key.D or Key.Right)
        {
            Axis = 1f;
            keyHeld = true;
        }
    }

    public void OnKeysPolled()
    {
        if (keyHeld && MathF.Abs(Axis) <= Still) keyHeld = false;
    }

    public void OnLeftStickChanged(GamepadStick stick) => Axis = stick.GetValue().X;

    public void OnRightStickChanged(GamepadStick stick)
    {
    }

    public void OnButtonA(bool pressed)
    {
    }

    public void OnButtonB(bool pressed)
    {
        if (pressed) machine.PressExit();
    }

    public void OnButtonX(bool pressed)
    {
        if (pressed) machine.PressAction();
    }

    public void OnButtonY(bool pressed)
    {
    }
}
