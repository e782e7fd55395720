namespace Coastborne.Game.Vehicles.Radio;

/// <summary>Something that plays music in the car and can be switched and tuned.</summary>
public interface IMusicSource
{
    void AddListener(IMusicSourceListener listener);

    void RemoveListener(IMusicSourceListener listener);

    void Play();

    void Stop();

    void Pause();

    void NextStation();

    void PreviousStation();

    RadioPlayerState GetState();

    int GetStationCount();

    void SetStationIndex(int index);

    int GetStationIndex();

    void SetVolume(float volume);

    float GetVolume();

    string GetTitle();

    string GetArtist();

    string GetStationName();

    MusicSourceType GetSourceType();
}
