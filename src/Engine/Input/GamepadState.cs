/*
 * Keeps one pad's buttons and sticks between the backend's writes and the game's reads. BeginFrame
 * has to run before the frame's SetButton calls, because it clears the presses and releases they
 * record. The string overloads resolve a name through GamepadControlNames and then use the enum
 * overloads.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Input;

/// <summary>The first gamepad as the backend wrote it for this frame.</summary>
public sealed class GamepadState : IGamepad
{
    /// <summary>
    /// Both counts come from the last enum member; one added after it needs this changed, or its
    /// index falls outside the array.
    /// </summary>
    private const int ButtonCount = (int)GamepadButton.Y + 1;
    private const int AxisCount = (int)GamepadAxis.Vertical2 + 1;

    private readonly ButtonEdges buttons = new(ButtonCount);
    private readonly float[] axes = new float[AxisCount];
    private readonly HashSet<string> reportedUnknownNames = new(StringComparer.Ordinal);

    public bool IsConnected { get; private set; }

    public bool IsDown(GamepadButton button) => buttons.IsDown((int)button);

    public bool WentDown(GamepadButton button) => buttons.WentDown((int)button);

    public bool WentUp(GamepadButton button) => buttons.WentUp((int)button);

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public bool IsButtonDown(string name) => TryButton(name, out var button) && IsDown(button);

    public bool WentDown(string name) => TryButton(name, out var button) && WentDown(button);

    public bool WentUp(string name) => TryButton(name, out var button) && WentUp(button);

    public float GetAxis(string name)
    {
        if (GamepadControlNames.TryGetAxis(name, out var axis)) return GetAxis(axis);
        ReportUnknown(name);
        return 0f;
    }

    /// <summary>
    /// Only presses and releases are cleared; held buttons and stick positions last until written
    /// again.
    /// </summary>
    public void BeginFrame() => buttons.BeginFrame();

    /// <summary>A pad that goes away releases its buttons and centres its sticks, so nothing stays held.</summary>
    public void SetConnected(bool connected)
    {
        IsConnected = connected;
        if (connected) return;
        // Buttons held at this moment read as WentUp this frame, since ReleaseAll records each
        // change.
        buttons.ReleaseAll();
        Array.Clear(axes);
    }

    public void SetButton(GamepadButton button, bool down) => buttons.Set((int)button, down);

    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private bool TryButton(string name, out GamepadButton button)
    {
        if (GamepadControlNames.TryGetButton(name, out button)) return true;
        ReportUnknown(name);
        return false;
    }

    private void ReportUnknown(string name)
    {
        // Add returns false for a name already seen, so a control read every frame logs one error.
        if (reportedUnknownNames.Add(name)) Log.Error($"Gamepad: unknown control \"{name}\"");
    }
}
