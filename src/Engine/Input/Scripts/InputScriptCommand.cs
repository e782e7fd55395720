namespace Coastborne.Engine.Input.Scripts;

public enum InputScriptCommand
{
    KeyDown,
    KeyUp,
    /// <summary>"key tap K": the key goes down and up again within one frame, as a quick tap on a slow frame.</summary>
    KeyTap,
    PointerMove,
    PointerDown,
    PointerUp,
    Text,
    /// <summary>First half of "tap NAME": finds the widget, moves the pointer there and presses.</summary>
    TapPress,
    /// <summary>Second half of "tap NAME": releases where the press happened, one frame later.</summary>
    TapRelease,
    /// <summary>Adds wheel notches to this frame's mouse wheel.</summary>
    Wheel,
    PadDown,
    PadUp,
    /// <summary>Sets a stick axis of the gamepad; it stays there until set again.</summary>
    PadAxis,
    /// <summary>"rtap NAME": a right click on the widget, pressed one frame and released the next.</summary>
    RightTapPress,
    RightTapRelease,
    /// <summary>"drag FROM TO": press on FROM, then <see cref="DragMove"/> steps towards TO, then <see cref="DragRelease"/> there.</summary>
    DragPress,
    DragMove,
    DragRelease,
    /// <summary>"mouse down|up BUTTON": a mouse button where the pointer is, without moving it.</summary>
    MouseDown,
    MouseUp,
    /// <summary>"screenshot NAME": after this frame is drawn, NAME.png is written beside the run's --screenshot file.</summary>
    Screenshot,
    Quit,
}
