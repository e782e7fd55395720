using Coastborne.Engine.Storage;

namespace Coastborne.Game.Core.Saves;

/// <summary>The save store's files on the real disk.</summary>
public sealed class DurableSaveFileSystem : ISaveFileSystem
{
    public bool Exists(string path) => DurableFile.Exists(path);

    public byte[] ReadAllBytes(string path) => DurableFile.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes) => DurableFile.WriteAllBytes(path, bytes);

    // The engine's storage layer has no delete or timestamps of its own yet; these are the only direct calls.
    public void Delete(string path) => File.Delete(path);

    public DateTime LastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public void Replace(string source, string destination) => DurableFile.Replace(source, destination);

    public string? MoveAside(string path) => DurableFile.MoveAside(path);
}
