namespace Coastborne.Game.Vehicles.Radio;

/// <summary>Told what a music source does; the radio strip is one.</summary>
public interface IMusicSourceListener
{
    void OnStateChanged(RadioPlayerState state);

    void OnTrackInfoChanged();

    void OnStationsChanged();
}
