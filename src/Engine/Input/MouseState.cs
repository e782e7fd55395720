using System.Numerics;

namespace Coastborne.Engine.Input;

/// <summary>The mouse as the backend or an input script wrote it for this frame.</summary>
public sealed class MouseState : IMouse
{
    private const int ButtonCount = (int)MouseButton.Middle + 1;

    private readonly ButtonEdges buttons = new(ButtonCount);

    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public float WheelDelta { get; private set; }

    public bool CursorCaptured { get; set; }

    public bool IsDown(MouseButton button) => buttons.IsDown((int)button);

    public bool WentDown(MouseButton button) => buttons.WentDown((int)button);

    public bool WentUp(MouseButton button) => buttons.WentUp((int)button);

    public void BeginFrame()
    {
        buttons.BeginFrame();
        Delta = Vector2.Zero;
        WheelDelta = 0f;
    }

    /// <summary>Moves the pointer; the movement adds to this frame's delta.</summary>
    public void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }

    /// <summary>Sets position and delta as the platform reports them (they differ while the cursor is captured).</summary>
    public void SetPointer(Vector2 position, Vector2 delta)
    {
        Position = position;
        Delta = delta;
    }

    public void AddWheel(float delta) => WheelDelta += delta;

    public void SetButton(MouseButton button, bool down) => buttons.Set((int)button, down);

    public void ReleaseAll() => buttons.ReleaseAll();
}
