using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Resources;

/// <summary>
/// Files under the content folder by path ("text/Localization", "data_ref"), with or without their extension.
/// A missing resource gives null and a warning. Paths never reach outside the content folder.
/// </summary>
public static class Resources
{
    public const string ContentFolderName = "content";

    private static readonly string[] Extensions = { "", ".json", ".txt", ".csv", ".bytes" };
    private static readonly string[] ImageExtensions = { "", ".png" };
    private static readonly string[] FontExtensions = { "", ".ttf", ".otf" };

    private static string? rootFolder;

    /// <summary>The content folder beside the program unless set (tests point it at a temporary folder).</summary>
    public static string RootFolder
    {
        get => rootFolder ??= Path.Combine(AppContext.BaseDirectory, ContentFolderName);
        set => rootFolder = Path.GetFullPath(value);
    }

    public static string? LoadText(string path)
    {
        string? file = Find(path, Extensions, warnWhenMissing: true);
        return file is null ? null : Read(file, File.ReadAllText);
    }

    public static byte[]? LoadBytes(string path)
    {
        string? file = Find(path, Extensions, warnWhenMissing: true);
        return file is null ? null : Read(file, File.ReadAllBytes);
    }

    public static bool Exists(string path) => Find(path, Extensions, warnWhenMissing: false) is not null;

    /// <summary>A texture descriptor with the full file path, for the backend to load.</summary>
    public static Texture? LoadTexture(string path)
    {
        string? file = Find(path, ImageExtensions, warnWhenMissing: true);
        return file is null ? null : new Texture(file);
    }

    public static FontAsset? LoadFont(string path, int pixelSize)
    {
        string? file = Find(path, FontExtensions, warnWhenMissing: true);
        return file is null ? null : new FontAsset(file, pixelSize);
    }

    /// <summary>The full path of a resource file, or null when it is missing or the path leaves the content folder.</summary>
    public static string? ResolvePath(string path) => Find(path, Extensions, warnWhenMissing: false);

    private static string? Find(string path, string[] extensions, bool warnWhenMissing)
    {
        string? basePath = Combine(path);
        if (basePath is null) return null;
        foreach (string extension in extensions)
        {
            string candidate = basePath + extension;
            if (File.Exists(candidate)) return candidate;
        }
        if (warnWhenMissing) Log.Warning($"Resource \"{path}\" not found under {RootFolder}");
        return null;
    }

    private static string? Combine(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0'))
        {
            Log.Warning($"Resource path \"{path}\" rejected: it must be relative to the content folder");
            return null;
        }
        string root = RootFolder;
        string full = Path.GetFullPath(Path.Combine(root, path));
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            Log.Warning($"Resource path \"{path}\" rejected: it leaves the content folder");
            return null;
        }
        return full;
    }

    private static T? Read<T>(string file, Func<string, T> read) where T : class
    {
        try
        {
            return read(file);
        }
        catch (IOException exception)
        {
            Log.Warning($"Resource {file} could not be read: {exception.Message}");
            return null;
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.Warning($"Resource {file} could not be read: {exception.Message}");
            return null;
        }
    }

    internal static void ResetForTests() => rootFolder = null;
}
