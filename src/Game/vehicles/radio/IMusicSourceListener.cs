namespace Coastborne.Game.Vehicles.Radio;

/// <summary>Hears a music source's state and track changes (the car's radio widget).</summary>
public interface IMusicSourceListener
{
    void OnStateChanged(RadioPlayerState state);

    void OnTrackInfoChanged();

    void OnStationsChanged();
}
