using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Grid;

/// <summary>One 100 m square of the space grid and the listeners standing in it.</summary>
public sealed class SpaceCell
{
    private readonly List<ISpaceCellListener> listeners = new();
    // While an activation is spread over frames, listeners[0 .. untold) have not been told yet; those after have.
    private int untold;

    public SpaceCell(IntVector2 index) => Index = index;

    public bool IsActive { get; private set; }

    /// <summary>Column along world x, row along world z, from the grid's origin.</summary>
    public IntVector2 Index { get; }

    public int ListenerCount => listeners.Count;

    /// <summary>Listeners of an active cell still waiting to be told, nearest cell first, by the grid's streaming queue.</summary>
    public int UntoldCount => untold;

    /// <summary>How many observers' blocks hold this cell right now.</summary>
    internal int HoldCount { get; set; }

    internal bool IsReleaseCandidate { get; set; }

    /// <summary>Changes the flag only; nobody is told.</summary>
    public void SetActive(bool value) => IsActive = value;

    /// <summary>Registers the listener and tells it the cell's state at once; a listener already here is left alone.</summary>
    public void AddListener(ISpaceCellListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (IsActive) listener.Activate();
        else listener.Deactivate();
    }

    public void RemoveListener(ISpaceCellListener listener)
    {
        int index = listeners.IndexOf(listener);
        if (index < 0) return;
        listeners.RemoveAt(index);
        if (index < untold) untold--;
    }

    /// <summary>Turns active and tells every listener at once.</summary>
    public void Activate()
    {
        BeginActivation();
        while (TellNext())
        {
        }
    }

    /// <summary>Turns active without telling anyone yet: <see cref="TellNext"/> tells the listeners one at a time.</summary>
    public void BeginActivation()
    {
        if (IsActive) return;
        IsActive = true;
        untold = listeners.Count;
    }

    /// <summary>Tells the next waiting listener that the cell is active; false when none was waiting.</summary>
    public bool TellNext()
    {
        if (untold == 0) return false;
        // From the end, so a listener may leave the cell while it is told.
        untold--;
        listeners[untold].Activate();
        return true;
    }

    /// <summary>Turns inactive; listeners still waiting to hear of the activation are not told of either.</summary>
    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        int told = untold;
        untold = 0;
        for (int i = listeners.Count - 1; i >= told; i--)
        {
            if (i < listeners.Count) listeners[i].Deactivate();
        }
    }

    public override string ToString() => $"cell ({Index.x}, {Index.y})";
}
