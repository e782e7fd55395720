using Coastborne.Engine.Input;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Ui.Input;

/// <summary>
/// The game's one input service: a controller per device, each reporting to one receiver at a time, and the
/// text-entry service. Without a touch screen the mouse is turned into touches, and the keyboard and mouse are
/// polled with the other devices, so the desktop can be played.
/// </summary>
public sealed class InputManager
{
    public const string SecondInstanceMessage = "Attempt of creating second InputManager";

    private static InputManager? instance;

    private readonly MouseInputController? mouse;
    private readonly KeyboardInputController? keyboard;
    private readonly GamepadInputController? gamepad;
    private readonly TouchInputController? touch;
    private readonly KeyboardTextInput? textInput;
    private readonly MouseTouchAdapter? mouseTouchAdapter;

    public InputManager()
    {
        if (instance is not null)
        {
            Log.Error(SecondInstanceMessage);
            return;
        }
        instance = this;
        mouse = new MouseInputController();
        keyboard = new KeyboardInputController();
        gamepad = new GamepadInputController();
        touch = new TouchInputController();
        textInput = KeyboardTextInput.Instance;
        if (!InputDevices.Touch.IsSupported) mouseTouchAdapter = new MouseTouchAdapter(mouse, touch);
    }

    public static InputManager Instance => instance ?? new InputManager();

    public static InputManager? Current => instance;

    public GamepadInputController GetGamepad() => gamepad ?? Instance.GetGamepad();

    public TouchInputController GetTouch() => touch ?? Instance.GetTouch();

    public KeyboardInputController GetKeyboard() => keyboard ?? Instance.GetKeyboard();

    public MouseInputController GetMouse() => mouse ?? Instance.GetMouse();

    public KeyboardTextInput GetTextInput() => textInput ?? KeyboardTextInput.Instance;

    /// <summary>The adapter feeding touches from the mouse; none on a touch screen.</summary>
    public MouseTouchAdapter? GetMouseTouchAdapter() => mouseTouchAdapter;

    /// <summary>
    /// Once per frame. The keyboard and the mouse are polled too (a controller without a receiver reads nothing);
    /// the mouse goes before the touches, so a pointer touch counts its hold time like a real finger.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (!ReferenceEquals(instance, this)) return;
        gamepad!.Tick(deltaTime);
        keyboard!.Tick(deltaTime);
        mouse!.Tick(deltaTime);
        touch!.Tick(deltaTime);
        textInput!.Tick(deltaTime);
    }

    internal static void ResetForTests()
    {
        instance = null;
        KeyboardTextInput.ResetForTests();
    }
}
