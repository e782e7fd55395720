namespace Coastborne.App;

/// <summary>Checks the paths of the command line before anything is opened, so a bad one gets a message instead of a stack trace.</summary>
public static class StartupPaths
{
    /// <summary>The first problem with the options' paths, or null when they can be used.</summary>
    public static string? FindProblem(CommandLineOptions options)
    {
        if (options.SaveDirectory is { } saveDirectory && FolderProblem(saveDirectory) is { } saveProblem)
            return $"Save folder \"{saveDirectory}\" can't be used: {saveProblem}.";
        if (options.InputScript is { } script && FileProblem(script, mustExist: true) is { } scriptProblem)
            return $"Input script \"{script}\" can't be read: {scriptProblem}.";
        if (options.Screenshot is { } screenshot && FileProblem(screenshot, mustExist: false) is { } screenshotProblem)
            return $"Screenshot \"{screenshot}\" can't be written: {screenshotProblem}.";
        return null;
    }

    private static string? FolderProblem(string path)
    {
        if (!TryFullPath(path, out string full, out string? problem)) return problem;
        if (File.Exists(full)) return "it is a file, not a folder";
        return FileAbove(full) is { } file ? $"it lies under the file \"{file}\"" : null;
    }

    private static string? FileProblem(string path, bool mustExist)
    {
        if (!TryFullPath(path, out string full, out string? problem)) return problem;
        if (Directory.Exists(full)) return "it is a folder, not a file";
        if (FileAbove(full) is { } file) return $"it lies under the file \"{file}\"";
        return mustExist && !File.Exists(full) ? "there is no such file" : null;
    }

    private static bool TryFullPath(string path, out string full, out string? problem)
    {
        try
        {
            full = Path.GetFullPath(path);
            problem = null;
            return true;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = string.Empty;
            problem = error.Message;
            return false;
        }
    }

    /// <summary>The nearest existing parent of the path when it is a regular file (which no folder can be made under).</summary>
    private static string? FileAbove(string fullPath)
    {
        for (string? parent = Path.GetDirectoryName(fullPath); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent)) return null;
            if (File.Exists(parent)) return parent;
        }
        return null;
    }
}
