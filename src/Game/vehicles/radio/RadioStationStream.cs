/*
 * Runs one station's stream as a small state machine driven by WebRadioPlayer, which constructs
 * it, calls Start to send the request, then Update each frame until IsEnded. Update ticks the
 * request and lets the current phase decide from the headers, result and byte count whether to
 * move on. Failures go through Fail, which records the reason and then calls Abort, so sound,
 * connection and clip are released in one place. An Abort from outside takes the same way out but
 * leaves Failure null.
 */
using System.Globalization;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Network;
using Coastborne.Engine.Services;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// One station being played, from the request to the end, stepped once a frame on the main thread: it waits for the
/// answer and the first <see cref="RadioStreamRequest.InitialDataBytes"/>, finds the first MP3 frame, then plays until
/// the stream ends, fails or is aborted. Nothing here waits on the network.
/// </summary>
public sealed class RadioStationStream
{
    public const float StatisticsIntervalSeconds = 10f;

    /// <summary>
    /// The player's own source, used by one stream after another, so it is not disposed here.
    /// </summary>
    private readonly AudioSource audioSource;
    private readonly string logPrefix;
    private Phase phase = Phase.Requesting;
    private bool aborted;
    /// <summary>
    /// Counted in seconds of sound played, not wall time, so silence while rebuffering does not
    /// advance it.
    /// </summary>
    private double nextStatistics = StatisticsIntervalSeconds;

    public RadioStationStream(InternetRadioStation station, bool isLight, AudioSource audioSource, IStreamingHttpClient client, StreamingHttpTimeouts timeouts)
    {
        Station = station;
        this.audioSource = audioSource;
        logPrefix = $"Radio \"{station.Name}\": ";
        var url = new Uri(station.StreamAddress.Trim(), UriKind.Absolute);
        StreamRequest = isLight ? new PlainRadioStreamRequest(url, client, timeouts) : new IcyRadioStreamRequest(url, client, timeouts);
    }

    /// <summary>
    /// Phases only move forward, in this order; a failure or an abort jumps straight to Ended.
    /// </summary>
    private enum Phase
    {
        Requesting,
        InitialData,
        FindingFirstFrame,
        Playing,
        Ended,
    }

    public InternetRadioStation Station { get; }

    public RadioStreamRequest StreamRequest { get; }

    /// <summary>Still connecting or gathering the first data (the player shows "waiting").</summary>
    public bool IsStarting => phase is Phase.Requesting or Phase.InitialData;

    public bool IsEnded => phase == Phase.Ended;

    /// <summary>Why the stream ended, when it failed; null while it runs or when it was stopped.</summary>
    public RadioFailure? Failure { get; private set; }

    public bool IsPlaying => phase == Phase.Playing;

    public void Start()
    {
        if (aborted)
        {
            Log.Warning("Web Radio Station; Failed to request audio stream for aborted or disposed object;");
            phase = Phase.Ended;
            return;
        }
        StreamRequest.Request.Send();
    }

    /// <summary>Once a frame, main thread.</summary>
    public void Update()
    {
        if (phase == Phase.Ended) return;
        var request = StreamRequest.Request;
        request.Tick();
        switch (phase)
        {
            case Phase.Requesting:
                // Headers are tested before the result: a response that has already finished still
                // gets its content type checked, and its end is noticed in the next Update.
                if (request.HeadersReceived)
                {
                    if (StreamRequest.OnHeadersReceived(logPrefix) is { } refusal) Fail(RadioFailureKind.CannotPlay, refusal);
                    else phase = Phase.InitialData;
                }
                else if (request.Result != StreamingRequestResult.InProgress)
                {
                    Log.Warning($"Web Radio Request; Failed with code={request.ResponseCode.ToString(CultureInfo.InvariantCulture)}; error={request.Error}");
                    Fail(RadioFailureKind.CannotReach, request.Error);
                }
                break;
            case Phase.InitialData:
                // Here the result comes first: a stream that has ended fails even when 44100 bytes
                // or more arrived.
                if (request.Result != StreamingRequestResult.InProgress)
                {
                    Log.Warning($"Web Radio Request; Failed to prepare initial data; result={request.Result}, error={request.Error}");
                    ConnectionLost(request);
                }
                else if (request.DownloadedBytes >= RadioStreamRequest.InitialDataBytes)
                {
                    StreamRequest.IsReady = true;
                    Log.Info("Web Radio Station; Processing audio stream");
                    phase = Phase.FindingFirstFrame;
                    FindFirstFrame();
                }
                break;
            case Phase.FindingFirstFrame:
                FindFirstFrame();
                // FindFirstFrame may have moved the phase to Playing or, through Fail, to Ended;
                // without this recheck a second failure would replace the first reason.
                if (phase == Phase.FindingFirstFrame && request.Result != StreamingRequestResult.InProgress) ConnectionLost(request);
                break;
            case Phase.Playing:
                LogStatistics(final: false);
                // Success counts as a loss too: a station is expected to send without end.
                if (request.Result != StreamingRequestResult.InProgress) ConnectionLost(request);
                break;
        }
    }

    /// <summary>Stops the sound and closes the connection at once; safe to call more than once.</summary>
    public void Abort()
    {
        Log.Info("Web Radio Station; Aborting");
        if (aborted) return;
        if (phase == Phase.Playing) LogStatistics(final: true);
        // The Clip property creates its object on first use, so IsReady keeps an early abort from
        // making one only to dispose it.
        var clip = StreamRequest.IsReady ? StreamRequest.Clip : null;
        // The source is stopped only while it still holds this stream's clip; another clip on it
        // is left alone. It must let go of the clip before the Dispose below, as
        // Mp3StreamClip.Dispose expects.
        if (clip?.Clip is { } playing && ReferenceEquals(audioSource.Clip, playing))
        {
            audioSource.Stop();
            audioSource.Clip = null;
        }
        StreamRequest.Request.Abort();
        Log.Info("Web Radio Request; Disposing");
        StreamRequest.Dispose();
        aborted = true;
        phase = Phase.Ended;
    }

    private void FindFirstFrame()
    {
        var clip = StreamRequest.Clip;
        if (clip.TryCreateClip())
        {
            var format = clip.Format;
            Log.Info($"{logPrefix}playing MPEG-{format.VersionName} layer {format.LayerNumber}, {format.SampleRate} Hz, {format.Channels} channels");
            audioSource.Clip = clip.Clip;
            audioSource.Play();
            phase = Phase.Playing;
        }
        else if (clip.IsNotMpeg) Fail(RadioFailureKind.CannotPlay, $"no MPEG audio in the first {Engine.Audio.Mpeg.MpegFrameSplitter.FirstFrameSearchLimit} bytes");
    }

    private void ConnectionLost(IStreamingHttpRequest request)
    {
        // A stream that ended with Success gives "after 50000 bytes"; another result adds its
        // error in brackets.
        string detail = request.Result == StreamingRequestResult.Success ? string.Empty : $" ({request.Error})";
        Fail(RadioFailureKind.ConnectionLost, $"after {request.DownloadedBytes.ToString(CultureInfo.InvariantCulture)} bytes{detail}");
    }

    private void Fail(RadioFailureKind kind, string reason)
    {
        Failure = new RadioFailure(kind, reason);
        string line = kind switch
        {
            RadioFailureKind.CannotReach => $"cannot be reached: {reason}",
            RadioFailureKind.CannotPlay => $"cannot be played: {reason}",
            _ => $"connection lost {reason}",
        };
        Log.Warning(logPrefix + line);
        Abort();
    }

    private void LogStatistics(bool final)
    {
        var clip = StreamRequest.Clip;
        double played = clip.PlayedSeconds;
        if (!final && played < nextStatistics) return;
        // The next multiple of 10 above the time played: 23.4 s gives (2 + 1) × 10 = 30, so marks
        // passed between two calls are skipped, not logged one by one.
        nextStatistics = (Math.Floor(played / StatisticsIntervalSeconds) + 1) * StatisticsIntervalSeconds;
        // TakePeak resets the peak, so each line covers only the time since the one before.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{logPrefix}{played:0} s played, {clip.Underruns} underruns, peak {clip.TakePeak():0.00}"));
    }
}
