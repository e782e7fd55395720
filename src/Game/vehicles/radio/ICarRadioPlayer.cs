namespace Coastborne.Game.Vehicles.Radio;

/// <summary>The radio of the driving controller: a music source the controller prepares and switches.</summary>
public interface ICarRadioPlayer : IMusicSource
{
    /// <summary>Loads the stations once per process and selects the current one, switched off.</summary>
    void Init();

    /// <summary>Plays when off, else pauses.</summary>
    void TogglePlay();
}
