namespace Coastborne.Engine.Input;

/// <summary>Down flags of a set of buttons this frame and the last, giving pressed and released edges.</summary>
internal sealed class ButtonEdges
{
    private readonly bool[] current;
    private readonly bool[] previous;

    public ButtonEdges(int count)
    {
        current = new bool[count];
        previous = new bool[count];
    }

    public int Count => current.Length;

    public void BeginFrame() => Array.Copy(current, previous, current.Length);

    public void Set(int index, bool down) => current[index] = down;

    public void ReleaseAll() => Array.Clear(current);

    public bool IsDown(int index) => current[index];

    public bool WentDown(int index) => current[index] && !previous[index];

    public bool WentUp(int index) => !current[index] && previous[index];
}
