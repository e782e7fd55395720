namespace Coastborne.Engine.Audio;

/// <summary>
/// The game's sound: sources, the listener and the mixer, mixed in software and handed to a device once per frame
/// on the main thread. Streamed clips are fed from a worker thread, or from the main thread when that is turned off
/// (headless runs and tests, for determinism).
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private static AudioSystem? instance;

    private readonly List<AudioSource> sources = new();
    private readonly List<(AudioClipStream Stream, string Name)> mainThreadStreams = new();
    private readonly AudioStreamFeeder? feeder;
    private readonly AudioRenderCallback render;

    public AudioSystem(IAudioDevice device, bool feedStreamsOnWorkerThread)
    {
        Device = device;
        if (feedStreamsOnWorkerThread) feeder = new AudioStreamFeeder();
        render = Render;
    }

    /// <summary>The system the app started; a silent one until then, so nothing needs to check.</summary>
    public static AudioSystem Instance => instance ??= CreateSilent("not started");

    public IAudioDevice Device { get; }

    /// <summary>
    /// Nobody hears this system (a headless run), so a clip may be read when it first plays rather than all at the
    /// start: a first play's hitch costs nothing and unplayed clips take no memory.
    /// </summary>
    public bool LoadsClipsWhenFirstPlayed { get; init; }

    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();

    public AudioListener Listener { get; } = new();

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>A system on a <see cref="NullAudioDevice"/>, feeding streams on the main thread.</summary>
    public static AudioSystem CreateSilent(string reason, bool loadClipsWhenFirstPlayed = false) =>
        new(new NullAudioDevice(reason), feedStreamsOnWorkerThread: false) { LoadsClipsWhenFirstPlayed = loadClipsWhenFirstPlayed };

    public static void SetInstance(AudioSystem system) => instance = system;

    internal static void ResetForTests() => instance = null;

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        sources.Add(source);
        return source;
    }

    /// <summary>Once per frame, after the game moved sources and listener.</summary>
    public void Update(float deltaTime)
    {
        for (int i = 0; i < mainThreadStreams.Count; i++) mainThreadStreams[i].Stream.Pump(mainThreadStreams[i].Name);
        Device.Update(deltaTime, render);
    }

    /// <summary>Mixes the next <c>interleavedStereo.Length / 2</c> frames at the device's rate.</summary>
    public void Render(Span<float> interleavedStereo) => SoftwareMixer.Render(interleavedStereo, sources, Listener, Mixer, Device.SampleRate);

    public void Dispose()
    {
        foreach (var source in sources.ToArray()) source.Dispose();
        feeder?.Dispose();
        Device.Dispose();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void StreamStarted(AudioClipStream stream, string name)
    {
        if (feeder is not null)
        {
            feeder.Add(stream, name);
            return;
        }
        mainThreadStreams.Add((stream, name));
        // Fill the ring before the first mix, so a stream starts with sound rather than an underrun.
        stream.Pump(name);
    }

    internal void StreamStopped(AudioClipStream stream)
    {
        if (feeder is not null) feeder.Remove(stream);
        else mainThreadStreams.RemoveAll(entry => ReferenceEquals(entry.Stream, stream));
    }
}
