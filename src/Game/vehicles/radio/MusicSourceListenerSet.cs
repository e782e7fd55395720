namespace Coastborne.Game.Vehicles.Radio;

/// <summary>A music source's listeners, each once, told in the order they were added.</summary>
public sealed class MusicSourceListenerSet
{
    private readonly List<IMusicSourceListener> listeners = new();

    public void Add(IMusicSourceListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove(IMusicSourceListener listener) => listeners.Remove(listener);

    // Copies, so a listener may remove itself while told; state and track changes are rare.
    public void NotifyStateChanged(RadioPlayerState state)
    {
        foreach (var listener in listeners.ToArray()) listener.OnStateChanged(state);
    }

    public void NotifyTrackInfoChanged()
    {
        foreach (var listener in listeners.ToArray()) listener.OnTrackInfoChanged();
    }
}
