namespace Coastborne.Engine.Input;

/// <summary>
/// Down flags of a set of buttons and the presses and releases seen this frame. Each change is recorded as it
/// arrives, so a tap shorter than a frame (down and up again before the game looks) still reads as one press and
/// one release in that frame.
/// </summary>
internal sealed class ButtonEdges
{
    private readonly bool[] current;
    private readonly bool[] pressed;
    private readonly bool[] released;

    public ButtonEdges(int count)
    {
        current = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
    }

    public int Count => current.Length;

    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    public void Set(int index, bool down)
    {
        if (current[index] == down) return;
        current[index] = down;
        if (down) pressed[index] = true;
        else released[index] = true;
    }

    public void ReleaseAll()
    {
        for (int index = 0; index < current.Length; index++) Set(index, false);
    }

    public bool IsDown(int index) => current[index];

    public bool WentDown(int index) => pressed[index];

    public bool WentUp(int index) => released[index];
}
