using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Grid;

/// <summary>One 100 m square of the space grid and the listeners standing in it.</summary>
public sealed class SpaceCell
{
    private readonly List<ISpaceCellListener> listeners = new();

    public SpaceCell(IntVector2 index) => Index = index;

    public bool IsActive { get; private set; }

    /// <summary>Column along world x, row along world z, from the grid's origin.</summary>
    public IntVector2 Index { get; }

    public int ListenerCount => listeners.Count;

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

    public void RemoveListener(ISpaceCellListener listener) => listeners.Remove(listener);

    public void Activate()
    {
        if (IsActive) return;
        IsActive = true;
        // From the end, so a listener may leave the cell while it is told.
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count) listeners[i].Activate();
        }
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count) listeners[i].Deactivate();
        }
    }

    public override string ToString() => $"cell ({Index.x}, {Index.y})";
}
