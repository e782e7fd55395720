using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

/// <summary>
/// Save files in memory, with writes that can be made to fail or to stop as if the process died.
/// Locked, because the store's workers write their pending files from other threads.
/// </summary>
internal sealed class MemorySaveFileSystem : ISaveFileSystem
{
    private readonly object gate = new();
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly List<string> writes = new();
    private readonly Dictionary<string, long> writtenAt = new(StringComparer.Ordinal);
    private long ticks = 1;

    /// <summary>Every successful write or rename's destination file name, in order.</summary>
    public IReadOnlyList<string> Writes
    {
        get
        {
            lock (gate) return writes.ToArray();
        }
    }

    /// <summary>The writes to the module files themselves, leaving out the workers' pending copies.</summary>
    public IReadOnlyList<string> SaveFileWrites => Writes.Where(name => !name.EndsWith("_pending.bds", StringComparison.Ordinal)).ToArray();

    /// <summary>Paths whose writes throw, as on a full or read-only disk.</summary>
    public Func<string, bool> FailWrite { get; set; } = _ => false;

    /// <summary>After this many more writes every write throws: the moment the process died.</summary>
    public int? WritesBeforeCrash { get; set; }

    public Func<string, bool> FailRead { get; set; } = _ => false;

    /// <summary>Called with the file name on the writing thread before each write or rename, outside the lock.</summary>
    public Action<string>? BeforeWrite { get; set; }

    public IEnumerable<string> Names
    {
        get
        {
            lock (gate) return files.Keys.Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        }
    }

    public bool Exists(string path)
    {
        lock (gate) return files.ContainsKey(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        if (FailRead(path)) throw new IOException("no access");
        lock (gate) return files.TryGetValue(path, out var bytes) ? bytes.ToArray() : throw new FileNotFoundException(path);
    }

    /// <summary>Each write is one tick later than the one before, so the newer of two files is the one written last.</summary>
    public DateTime LastWriteTimeUtc(string path)
    {
        lock (gate) return writtenAt.TryGetValue(path, out long tick) ? new DateTime(tick, DateTimeKind.Utc) : DateTime.MinValue;
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        BeforeWrite?.Invoke(Path.GetFileName(path));
        lock (gate)
        {
            CountWrite(path);
            files[path] = bytes.ToArray();
            writtenAt[path] = ++ticks;
        }
    }

    public void Replace(string source, string destination)
    {
        BeforeWrite?.Invoke(Path.GetFileName(destination));
        lock (gate)
        {
            CountWrite(destination);
            files[destination] = files.Remove(source, out var bytes) ? bytes : throw new FileNotFoundException(source);
            writtenAt[destination] = ++ticks;
        }
    }

    public IDisposable? HoldForReplace(string path) => null;

    public void Delete(string path)
    {
        lock (gate) files.Remove(path);
    }

    public string? MoveAside(string path)
    {
        lock (gate)
        {
            if (!files.Remove(path, out var bytes)) return null;
            string aside = path + ".damaged-" + files.Count;
            files[aside] = bytes;
            return aside;
        }
    }

    public byte[] this[string name]
    {
        get
        {
            lock (gate) return files[Full(name)];
        }
        set
        {
            lock (gate)
            {
                files[Full(name)] = value;
                writtenAt[Full(name)] = ++ticks;
            }
        }
    }

    public bool Has(string name) => Exists(Full(name));

    private void CountWrite(string path)
    {
        if (WritesBeforeCrash is 0 || FailWrite(path)) throw new IOException("disk full");
        if (WritesBeforeCrash is { } left) WritesBeforeCrash = left - 1;
        writes.Add(Path.GetFileName(path));
    }

    public static string Full(string name) => Path.Combine(SaveStoreFixture.Directory, name);
}
