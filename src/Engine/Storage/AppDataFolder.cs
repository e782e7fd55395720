namespace Coastborne.Engine.Storage;

/// <summary>The folder holding save modules, preferences and logs.</summary>
public static class AppDataFolder
{
    public const string SaveDirOption = "--save-dir";
    public const string ApplicationFolderName = "Coastborne";

    private static string? current;

    /// <summary>The save folder chosen by <see cref="Initialize"/>; the default folder until then.</summary>
    public static string Path => current ??= Resolve(null);

    /// <summary>Picks the save folder (the given one, or the user's application-data folder) and creates it when missing.</summary>
    public static string Initialize(string? saveDirectory)
    {
        current = Resolve(saveDirectory);
        return current;
    }

    /// <summary>Picks the save folder from a command line holding "--save-dir DIR" or "--save-dir=DIR".</summary>
    public static string InitializeFromArguments(IReadOnlyList<string> arguments) => Initialize(FindSaveDirectory(arguments));

    public static string? FindSaveDirectory(IReadOnlyList<string> arguments)
    {
        for (int i = 0; i < arguments.Count; i++)
        {
            string argument = arguments[i];
            if (argument == SaveDirOption && i + 1 < arguments.Count) return arguments[i + 1];
            if (argument.StartsWith(SaveDirOption + "=", StringComparison.Ordinal)) return argument[(SaveDirOption.Length + 1)..];
        }
        return null;
    }

    public static string Combine(string fileName) => System.IO.Path.Combine(Path, fileName);

    internal static void ResetForTests() => current = null;

    private static string Resolve(string? saveDirectory)
    {
        string folder = string.IsNullOrWhiteSpace(saveDirectory)
            ? System.IO.Path.Combine(UserApplicationData(), ApplicationFolderName)
            : saveDirectory;
        folder = System.IO.Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string UserApplicationData()
    {
        string folder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        // Some containers have no home folder at all; the working folder is better than failing to start.
        return string.IsNullOrEmpty(folder) ? Environment.CurrentDirectory : folder;
    }
}
