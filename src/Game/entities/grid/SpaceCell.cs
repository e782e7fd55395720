using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Grid;

/// <summary>One 100 m square of the space grid and the listeners standing in it.</summary>
public sealed class SpaceCell
{
    private readonly List<ISpaceCellListener> listeners = new();
    // While an activation is spread over frames, listeners[0 .. untold) have not been told yet; those after have.
    private int untold;
    // While a deactivation is, listeners[deactivateFrom .. deactivateTo) are still active and wait to be told.
    private int deactivateFrom;
    private int deactivateTo;

    public SpaceCell(IntVector2 index) => Index = index;

    public bool IsActive { get; private set; }

    /// <summary>Column along world x, row along world z, from the grid's origin.</summary>
    public IntVector2 Index { get; }

    public int ListenerCount => listeners.Count;

    /// <summary>Listeners still waiting to hear of the cell's last change, told a budget a frame by the grid's queue.</summary>
    public int UntoldCount => IsActive ? untold : deactivateTo - deactivateFrom;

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
        if (index < deactivateFrom) deactivateFrom--;
        if (index < deactivateTo) deactivateTo--;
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
        // Back before its deactivation was told whole (rare: the player turned round at once): that is finished first.
        while (TellNext())
        {
        }
        IsActive = true;
        untold = listeners.Count;
    }

    /// <summary>Tells the next waiting listener of the cell's state; false when none was waiting.</summary>
    public bool TellNext()
    {
        // From the end, so a listener may leave the cell while it is told.
        if (IsActive)
        {
            if (untold == 0) return false;
            untold--;
            listeners[untold].Activate();
            return true;
        }
        if (deactivateTo == deactivateFrom) return false;
        deactivateTo--;
        listeners[deactivateTo].Deactivate();
        return true;
    }

    /// <summary>Turns inactive and tells every listener that heard of the activation at once.</summary>
    public void Deactivate()
    {
        BeginDeactivation();
        while (TellNext())
        {
        }
    }

    /// <summary>
    /// Turns inactive without telling anyone yet; listeners still waiting to hear of the activation are told of
    /// neither, the others are told by <see cref="TellNext"/> one at a time.
    /// </summary>
    public void BeginDeactivation()
    {
        if (!IsActive) return;
        IsActive = false;
        deactivateFrom = untold;
        deactivateTo = listeners.Count;
        untold = 0;
    }

    public override string ToString() => $"cell ({Index.x}, {Index.y})";
}
