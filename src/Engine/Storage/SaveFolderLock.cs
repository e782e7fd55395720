namespace Coastborne.Engine.Storage;

/// <summary>
/// One game per save folder: an exclusive lock on a file in the folder, held for the whole run. The lock belongs
/// to the open file, so the system drops it when the holder ends in any way, and a killed game never blocks the next.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "coastborne.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock; null with the reason when another game holds it or the file can't be made.</summary>
    public static SaveFolderLock? TryTake(string folder, out string problem)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // No sharing at all: .NET takes an exclusive advisory lock on the file for it, which a second open refuses.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1, FileOptions.None);
            problem = string.Empty;
            return new SaveFolderLock(stream);
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            problem = $"Save folder \"{folder}\" is in use by another Coastborne game; close that game first or choose another folder with --save-dir.";
            return null;
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            problem = $"Save folder \"{folder}\" can't be used: its lock file {FileName} can't be made ({error.Message}).";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
