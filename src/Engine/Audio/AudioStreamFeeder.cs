namespace Coastborne.Engine.Audio;

/// <summary>
/// The one producer thread of all playing streamed clips: it keeps their rings topped up, so a slow sample callback
/// (a radio decoding its feed) never holds up a frame.
/// </summary>
internal sealed class AudioStreamFeeder : IDisposable
{
    /// <summary>Well under the time the rings hold, so they never run dry while the game runs.</summary>
    private const int PumpIntervalMilliseconds = 10;

    private readonly object gate = new();
    private readonly List<(AudioClipStream Stream, string Name)> streams = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private (AudioClipStream Stream, string Name)[] snapshot = Array.Empty<(AudioClipStream, string)>();
    private volatile bool stopping;

    public AudioStreamFeeder()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Audio stream feeder" };
        thread.Start();
    }

    public void Add(AudioClipStream stream, string name)
    {
        lock (gate)
        {
            streams.Add((stream, name));
            Volatile.Write(ref snapshot, streams.ToArray());
        }
        wake.Set();
    }

    public void Remove(AudioClipStream stream)
    {
        lock (gate)
        {
            streams.RemoveAll(entry => ReferenceEquals(entry.Stream, stream));
            Volatile.Write(ref snapshot, streams.ToArray());
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    private void Run()
    {
        while (!stopping)
        {
            foreach (var (stream, name) in Volatile.Read(ref snapshot)) stream.Pump(name);
            wake.WaitOne(PumpIntervalMilliseconds);
        }
    }
}
