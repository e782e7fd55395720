using Coastborne.Engine.Storage;

namespace Coastborne.Game.Core.Saves;

/// <summary>The save store's files on the real disk.</summary>
public sealed class DurableSaveFileSystem : ISaveFileSystem
{
    // Anything at the path counts, a folder too: it is there but does not read, which is not the same as no save.
    public bool Exists(string path) => Path.Exists(path);

    public byte[] ReadAllBytes(string path) => DurableFile.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => DurableFile.WriteAllBytes(path, bytes);

    // The engine's storage layer has no delete or timestamps of its own yet; these are the only direct calls.
    public void Delete(string path) => File.Delete(path);

    public DateTime LastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public void Replace(string source, string destination) => DurableFile.Replace(source, destination);

    // Renaming over a file frees its blocks inside the rename (about a millisecond per 2 MB on ext4), which
    // would land on the main thread; an open handle defers that to whoever closes it. Windows may refuse to
    // replace a file that is open, so there nothing is held.
    public IDisposable? HoldForReplace(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public string? MoveAside(string path) => DurableFile.MoveAside(path);
}
