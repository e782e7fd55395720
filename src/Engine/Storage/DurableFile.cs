using Coastborne.Engine.Services;

namespace Coastborne.Engine.Storage;

/// <summary>
/// File writes that survive a crash or power loss mid-write: the new bytes go to a temporary file
/// in the same folder, are flushed to the disk, and only then replace the old file in one move.
/// </summary>
public static class DurableFile
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedMarker = ".damaged-";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; the old content stays whole until the move.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        // Same folder as the target, so the final move is a rename on one volume.
        string temporaryPath = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, fullPath, overwrite: true);
            FlushFolder(folder);
        }
        catch
        {
            TryDeleteTemporary(temporaryPath);
            throw;
        }
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step and flushes the folder, so the rename survives a power cut.</summary>
    public static void Replace(string source, string destination)
    {
        File.Move(source, destination, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(destination))!);
    }

    /// <summary>
    /// Removes the temporary files an interrupted write of ours left in <paramref name="folder"/>: only names of the
    /// form "{target}.{32 hex digits}.tmp" whose target <paramref name="isOwnTarget"/> claims. Returns how many went.
    /// </summary>
    public static int RemoveOrphanedTemporaries(string folder, Func<string, bool> isOwnTarget)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (string path in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
        {
            if (!IsTemporaryName(Path.GetFileName(path), out string target) || !isOwnTarget(target)) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the unfinished write {path}: {exception.Message}");
            }
        }
        return removed;
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static bool Exists(string path) => File.Exists(path);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>The file's bytes, or null when it does not exist.</summary>
    public static byte[]? TryReadAllBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static string ReadAllText(string path) => File.ReadAllText(path, System.Text.Encoding.UTF8);

    /// <summary>
    /// Moves a file that could not be read out of the way under a new, unique name beside it, so the
    /// player's data is kept for inspection and never deleted. Returns the new path, or null when there was no file.
    /// </summary>
    public static string? MoveAside(string path)
    {
        string fullPath = Path.GetFullPath(path);
        if (!File.Exists(fullPath)) return null;
        string folder = Path.GetDirectoryName(fullPath)!;
        string name = Path.GetFileName(fullPath);
        string stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (int attempt = 0; ; attempt++)
        {
            string suffix = attempt == 0 ? stamp : $"{stamp}-{attempt}";
            string target = Path.Combine(folder, $"{name}{DamagedMarker}{suffix}");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(fullPath, target, overwrite: false);
                FlushFolder(folder);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Another writer took this name between the check and the move: try the next one.
            }
        }
    }

    private static bool IsTemporaryName(string name, out string target)
    {
        target = string.Empty;
        const int GuidLength = 32;
        int end = name.Length - TemporarySuffix.Length;
        int dot = end - GuidLength - 1;
        if (dot <= 0 || name[dot] != '.') return false;
        for (int i = dot + 1; i < end; i++)
            if (!char.IsAsciiHexDigitLower(name[i])) return false;
        target = name[..dot];
        return true;
    }

    // A rename is only durable once the folder's entry is on the disk; Linux needs an fsync of the folder itself.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int descriptor = PosixFiles.open(folder, PosixFiles.ReadOnly);
        if (descriptor < 0) return;
        PosixFiles.fsync(descriptor);
        PosixFiles.close(descriptor);
    }

    private static void TryDeleteTemporary(string temporaryPath)
    {
        try
        {
            if (File.Exists(temporaryPath)) File.Delete(temporaryPath);
        }
        catch (IOException)
        {
            // The temporary file is ours and holds no player data; leaving it behind is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
