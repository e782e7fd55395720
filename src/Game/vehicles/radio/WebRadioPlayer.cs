using System.Globalization;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Network;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// The car radio: plays the stations of "InternetRadioStations.json" over HTTP, one at a time, on a 2D source in the
/// Music group. It sits on the driving controller, so every drive starts at the first station, switched off.
/// </summary>
public sealed class WebRadioPlayer : Component, IMusicSource, IFrameTicker
{
    public const string NoStationName = "Radio Station";

    private static readonly List<InternetRadioStation> Stations = new();
    private static bool stationsLoaded;

    private readonly MusicSourceListenerSet listeners = new();
    private AudioSource? audioSource;
    private int currentIndex;
    private RadioStationStream? currentStream;
    private RadioPlayerState state;

    /// <summary>Streams without titles (a tunable of the template).</summary>
    public bool IsLight { get; set; }

    /// <summary>The network the radio streams over; tests put a fake or a loopback-only one here.</summary>
    public IStreamingHttpClient Network { get; set; } = StreamingHttpClient.Shared;

    public StreamingHttpTimeouts Timeouts { get; set; } = StreamingHttpTimeouts.Default;

    public InternetRadioStation? CurrentStation { get; private set; }

    /// <summary>Last track info; null before the first title of a stream.</summary>
    public StreamTitleInfo? TrackInfo { get; private set; }

    /// <summary>Why the radio is silent, until the next command; null when it is not failing.</summary>
    public RadioFailure? LastFailure { get; private set; }

    public RadioStationStream? CurrentStream => currentStream;

    public AudioSource? AudioSource => audioSource;

    /// <summary>The driving controller's restore: loads the stations once a process, selects the current one, switched off.</summary>
    public void Init()
    {
        LoadStations();
        CurrentStation = Stations.Count > 0 ? Stations[currentIndex % Stations.Count] : null;
        state = RadioPlayerState.Disabled;
        if (Stations.Count == 0) LastFailure = new RadioFailure(RadioFailureKind.NoStations, string.Empty);
    }

    public void AddListener(IMusicSourceListener listener) => listeners.Add(listener);

    public void RemoveListener(IMusicSourceListener listener) => listeners.Remove(listener);

    public void Play()
    {
        if (!HasStations()) return;
        LastFailure = null;
        switch (state)
        {
            case RadioPlayerState.Disabled:
                StartStreaming();
                break;
            case RadioPlayerState.PreparingData:
                Log.Warning("Web Radio Player; Failed to start, preparing data");
                break;
            case RadioPlayerState.WaitingStart:
                Log.Warning("Web Radio Player; Failed to start, already waiting");
                break;
            default:
                Log.Warning("Web Radio Player; Failed to start, already playing");
                break;
        }
    }

    public void Stop() => Pause();

    public void Pause()
    {
        if (state is not (RadioPlayerState.WaitingStart or RadioPlayerState.Enabled)) return;
        LastFailure = null;
        StopStream();
        SetState(RadioPlayerState.Disabled);
    }

    public void TogglePlay()
    {
        if (state == RadioPlayerState.Disabled) Play();
        else Pause();
    }

    public void NextStation()
    {
        if (HasStations()) SelectStation((currentIndex + 1) % Stations.Count);
    }

    public void PreviousStation()
    {
        if (HasStations()) SelectStation((currentIndex + Stations.Count - 1) % Stations.Count);
    }

    /// <summary>Changes the station; a playing radio goes on with the new one, a silent one only tunes.</summary>
    public void SelectStation(int index)
    {
        if (!HasStations()) return;
        var before = state;
        LastFailure = null;
        Pause();
        currentIndex = Math.Clamp(index, 0, Stations.Count - 1);
        CurrentStation = Stations[currentIndex];
        TrackInfo = null;
        listeners.NotifyTrackInfoChanged();
        if (before != RadioPlayerState.Disabled) Play();
        // A silent radio changes no state: the strip still shows the new station.
        else listeners.NotifyStateChanged(state);
    }

    public RadioPlayerState GetState() => state;

    public int GetStationCount() => Stations.Count;

    public void SetStationIndex(int index)
    {
        if (!HasStations()) return;
        Pause();
        currentIndex = ((index % Stations.Count) + Stations.Count) % Stations.Count;
        CurrentStation = Stations[currentIndex];
    }

    public int GetStationIndex() => currentIndex;

    public void SetVolume(float volume)
    {
    }

    public float GetVolume() => 0f;

    public string GetTitle() => TrackInfo?.TitleName ?? StreamTitleInfo.Title;

    public string GetArtist() => TrackInfo?.ArtistName ?? StreamTitleInfo.Artist;

    public string GetStationName() => CurrentStation?.Name ?? NoStationName;

    public MusicSourceType GetSourceType() => MusicSourceType.InternetRadio;

    public void Tick(float deltaTime)
    {
        if (currentStream is not { } stream) return;
        bool wasStarting = stream.IsStarting;
        stream.Update();
        if (wasStarting && !stream.IsStarting) SetState(RadioPlayerState.Enabled);
        if (!stream.IsEnded) return;
        ForgetStream();
        if (stream.Failure is { } failure) Fail(failure);
        SetState(RadioPlayerState.Disabled);
    }

    protected override void Awake()
    {
        audioSource = AudioSystem.Instance.CreateSource();
        audioSource.OutputGroup = AudioSystem.Instance.Mixer.FindGroup(AudioMixerNames.Music);
        audioSource.SpatialBlend = 0f;
    }

    // Leaving the car destroys the controller: the stream closes at once.
    protected override void OnDisable()
    {
        if (currentStream is null) return;
        StopStream();
        state = RadioPlayerState.Disabled;
    }

    protected override void OnDestroy()
    {
        StopStream();
        audioSource?.Dispose();
        audioSource = null;
    }

    /// <summary>Reads the process's station list once: the table's stations in the table's order.</summary>
    internal static void LoadStations()
    {
        if (stationsLoaded) return;
        Stations.AddRange(GameDataModel.RadioStations);
        stationsLoaded = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Radio: {Stations.Count} stations"));
    }

    internal static void ResetForTests()
    {
        Stations.Clear();
        stationsLoaded = false;
    }

    private bool HasStations()
    {
        if (Stations.Count > 0) return true;
        Fail(new RadioFailure(RadioFailureKind.NoStations, string.Empty));
        listeners.NotifyStateChanged(state);
        return false;
    }

    // A silent radio says why, on the strip (until the next command) and once as a notification.
    private void Fail(RadioFailure failure)
    {
        LastFailure = failure;
        EventBus.Instance.Publish(Topic.NotificationEvents, failure.NotificationName, HudNotificationData.FromText(failure.Text()));
    }

    private void StartStreaming()
    {
        if (CurrentStation is not { } station || audioSource is null) return;
        Log.Info($"Web Radio Player; Attempt to play radio station: {station.StreamAddress}");
        var url = new Uri(station.StreamAddress.Trim(), UriKind.Absolute);
        if (!Network.CanReach(url))
        {
            Log.Warning("Web Radio Player; Failed to start radio, no connection");
            Fail(new RadioFailure(RadioFailureKind.NoConnection, string.Empty));
            listeners.NotifyStateChanged(state);
            return;
        }
        currentStream = new RadioStationStream(station, IsLight, audioSource, Network, Timeouts);
        if (currentStream.StreamRequest is IcyRadioStreamRequest icy) icy.IcyHandler.StreamTitle += OnStreamTitle;
        SetState(RadioPlayerState.WaitingStart);
        currentStream.Start();
    }

    private void OnStreamTitle(string value)
    {
        TrackInfo = new StreamTitleInfo(value);
        Log.Info($"Radio \"{GetStationName()}\": title \"{TrackInfo.TitleName}\" by \"{TrackInfo.ArtistName}\"");
        listeners.NotifyTrackInfoChanged();
    }

    private void StopStream()
    {
        if (currentStream is null) return;
        currentStream.Abort();
        ForgetStream();
    }

    private void ForgetStream()
    {
        if (currentStream?.StreamRequest is IcyRadioStreamRequest icy) icy.IcyHandler.StreamTitle -= OnStreamTitle;
        currentStream = null;
    }

    private void SetState(RadioPlayerState next)
    {
        state = next;
        listeners.NotifyStateChanged(next);
    }
}
