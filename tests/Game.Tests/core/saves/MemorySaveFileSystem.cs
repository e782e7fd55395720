using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

/// <summary>Save files in memory, with writes that can be made to fail or to stop as if the process died.</summary>
internal sealed class MemorySaveFileSystem : ISaveFileSystem
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>Every successful write's file name, in order.</summary>
    public List<string> Writes { get; } = new();

    /// <summary>Paths whose writes throw, as on a full or read-only disk.</summary>
    public Func<string, bool> FailWrite { get; set; } = _ => false;

    /// <summary>After this many more writes every write throws: the moment the process died.</summary>
    public int? WritesBeforeCrash { get; set; }

    public Func<string, bool> FailRead { get; set; } = _ => false;

    public IEnumerable<string> Names => files.Keys.Select(Path.GetFileName).Order(StringComparer.Ordinal)!;

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] ReadAllBytes(string path)
    {
        if (FailRead(path)) throw new IOException("no access");
        return files.TryGetValue(path, out var bytes) ? bytes.ToArray() : throw new FileNotFoundException(path);
    }

    public void WriteDurably(string path, byte[] bytes)
    {
        if (WritesBeforeCrash is 0 || FailWrite(path)) throw new IOException("disk full");
        if (WritesBeforeCrash is { } left) WritesBeforeCrash = left - 1;
        files[path] = bytes.ToArray();
        Writes.Add(Path.GetFileName(path));
    }

    public void Delete(string path) => files.Remove(path);

    public string? MoveAside(string path)
    {
        if (!files.Remove(path, out var bytes)) return null;
        string aside = path + ".damaged-" + files.Count;
        files[aside] = bytes;
        return aside;
    }

    public byte[] this[string name]
    {
        get => files[Full(name)];
        set => files[Full(name)] = value;
    }

    public bool Has(string name) => files.ContainsKey(Full(name));

    public void Remove(string name) => files.Remove(Full(name));

    public static string Full(string name) => Path.Combine(SaveStoreFixture.Directory, name);
}
