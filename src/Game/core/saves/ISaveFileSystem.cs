namespace Coastborne.Game.Core.Saves;

/// <summary>The file operations of the save store, so tests can simulate full disks and crashes between writes.</summary>
public interface ISaveFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    DateTime LastWriteTimeUtc(string path);

    /// <summary>Replaces the file only once the new bytes are on the disk: a crash leaves the old content or the new, never a mix.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    void Delete(string path);

    /// <summary>Renames a file over another in one step; the destination holds the old bytes or the new, never a mix.</summary>
    void Replace(string source, string destination);

    /// <summary>
    /// Keeps the file alive past a <see cref="Replace"/> over it until the hold is disposed, so the replace
    /// is a rename only and freeing the old bytes happens where the hold is released; null when it cannot.
    /// </summary>
    IDisposable? HoldForReplace(string path);

    /// <summary>Moves a damaged file out of the way under a new name beside it, and returns that name.</summary>
    string? MoveAside(string path);
}
