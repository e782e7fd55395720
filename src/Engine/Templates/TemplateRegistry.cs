using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Templates;

/// <summary>
/// Object templates by resource path ("ui/panels/options"): a builder registered in code, or else the file
/// "templates/{path}.json". Every instantiation makes a fresh tree; files are read and checked once.
/// </summary>
public static class TemplateRegistry
{
    public const string TemplateFolder = "templates";

    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TemplateNode> ParsedFiles = new(StringComparer.Ordinal);

    internal readonly record struct ResolvedTemplate(Func<SceneObject>? Builder, TemplateNode? Node, string Source);

    /// <summary>Registers a builder for <paramref name="path"/>; it wins over a file of the same path.</summary>
    public static void Register(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Builders[path] = builder;
    }

    public static bool Exists(string path) => Builders.ContainsKey(path) || ParsedFiles.ContainsKey(path) || Resources.Resources.Exists(FilePath(path));

    /// <summary>
    /// A new instance of the template, under <paramref name="parent"/> (taking its layer) or at the scene root.
    /// Throws <see cref="TemplateException"/> (also logged) when the template is missing or broken.
    /// </summary>
    public static SceneObject Instantiate(string path, SceneObject? parent = null)
    {
        try
        {
            var resolved = Resolve(path, source: null, jsonPath: null);
            SceneObject instance;
            if (resolved.Node is not null)
            {
                instance = TemplateInstantiator.Instantiate(resolved.Node, resolved.Source, parent);
            }
            else
            {
                instance = resolved.Builder!();
                if (parent is not null) instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
            }
            if (parent is not null) instance.SetLayerRecursively(parent.Layer);
            return instance;
        }
        catch (TemplateException exception)
        {
            Log.Error($"Template \"{path}\": {exception.Message}");
            throw;
        }
    }

    /// <summary>Reads and checks a template file without building it (for content checks).</summary>
    public static void Validate(string path) => Resolve(path, source: null, jsonPath: null);

    internal static ResolvedTemplate Resolve(string path, string? source, string? jsonPath)
    {
        if (Builders.TryGetValue(path, out var builder)) return new ResolvedTemplate(builder, null, path);
        string file = FilePath(path) + ".json";
        if (ParsedFiles.TryGetValue(path, out var cached)) return new ResolvedTemplate(null, cached, file);

        string? text = Resources.Resources.LoadText(FilePath(path));
        if (text is null)
        {
            string problem = $"template \"{path}\" not found (no builder registered and no {file})";
            throw source is null ? new TemplateException(problem) : TemplateException.At(source, jsonPath!, problem);
        }
        var node = TemplateParser.ParseTemplate(text, file);
        ParsedFiles[path] = node;
        return new ResolvedTemplate(null, node, file);
    }

    /// <summary>The paths of every template file under the content folder, for content checks.</summary>
    public static List<string> EnumerateTemplateFiles()
    {
        var paths = new List<string>();
        string folder = Path.Combine(Resources.Resources.RootFolder, TemplateFolder);
        if (!Directory.Exists(folder)) return paths;
        foreach (string file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(folder, file);
            paths.Add(relative[..^".json".Length].Replace(Path.DirectorySeparatorChar, '/'));
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private static string FilePath(string path) => $"{TemplateFolder}/{path}";

    /// <summary>Forgets parsed files so edited content is read again.</summary>
    public static void ClearCache() => ParsedFiles.Clear();

    internal static void ResetForTests()
    {
        Builders.Clear();
        ParsedFiles.Clear();
    }
}
