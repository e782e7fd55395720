namespace Coastborne.Engine.Services;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash keeps everything logged before it.
/// With a filter it becomes the crash-report log.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly object writeLock = new();
    private readonly IClock clock;
    private readonly Func<LogMessage, bool>? filter;
    private readonly bool withStackTraces;
    private StreamWriter? writer;

    /// <param name="keepUpToBytes">
    /// An existing file larger than this is kept as "*.previous.log" and a new one started; 0 gives a log of this run only.
    /// </param>
    public FileLogSink(string path, IClock clock, long keepUpToBytes, Func<LogMessage, bool>? filter = null, bool withStackTraces = false)
    {
        this.clock = clock;
        this.filter = filter;
        this.withStackTraces = withStackTraces;
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length > keepUpToBytes) KeepAsPreviousRun(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string Path { get; }

    public static string PreviousRunPath(string path) =>
        System.IO.Path.ChangeExtension(path, null) + ".previous" + System.IO.Path.GetExtension(path);

    public void Write(LogMessage message)
    {
        if (filter is not null && !filter(message)) return;
        string text = withStackTraces ? LogLineFormat.FormatWithStackTrace(clock.UtcNow, message) : LogLineFormat.Format(clock.UtcNow, message);
        lock (writeLock)
        {
            try
            {
                writer?.WriteLine(text);
            }
            catch (IOException)
            {
                // A full disk loses this line; the game, and the saves it is logging about, go on.
            }
        }
    }

    /// <summary>Closes the file; never throws, so a full disk at quit cannot turn a clean exit into a crash.</summary>
    public void Dispose()
    {
        lock (writeLock)
        {
            var closing = writer;
            writer = null;
            try
            {
                closing?.Dispose();
            }
            catch (IOException)
            {
                // What did not reach the disk by now cannot; the closed handle is all that matters here.
            }
        }
    }

    private static void KeepAsPreviousRun(string path)
    {
        try
        {
            File.Move(path, PreviousRunPath(path), overwrite: true);
        }
        catch (IOException)
        {
            // Another running copy of the game holds the old file; adding to it beats not logging at all.
        }
    }
}
