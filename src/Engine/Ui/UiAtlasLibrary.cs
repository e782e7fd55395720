using Coastborne.Engine.Services;

namespace Coastborne.Engine.Ui;

/// <summary>
/// The generated atlases by name, read once from their sprite tables "atlases/{name}.json" in the content folder.
/// </summary>
public static class UiAtlasLibrary
{
    public const string Folder = "atlases";

    private static readonly Dictionary<string, UiAtlas?> Loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> RuntimeTextures = new(StringComparer.Ordinal);

    /// <summary>The atlas, or none (logged) when its table is missing or broken.</summary>
    public static UiAtlas? Get(string name)
    {
        if (Loaded.TryGetValue(name, out var cached)) return cached;
        UiAtlas? atlas = null;
        string path = $"{Folder}/{name}";
        string? text = Resources.Resources.LoadText(path);
        if (text is not null)
        {
            try
            {
                atlas = UiAtlas.FromJson(text, path + ".json");
            }
            catch (FormatException e)
            {
                Log.Error(e.Message);
            }
        }
        Loaded[name] = atlas;
        return atlas;
    }

    /// <summary>The texture file of an atlas, for the backend to load.</summary>
    public static string? TextureFile(UiAtlas atlas) =>
        RuntimeTextures.TryGetValue(atlas.Name, out var file) ? file : Resources.Resources.LoadTexture($"{Folder}/{atlas.TexturePath}")?.Path;

    /// <summary>Makes an atlas known without a file (tests, atlases built at run time).</summary>
    public static void Add(UiAtlas atlas) => Loaded[atlas.Name] = atlas;

    /// <summary>An atlas drawn by the game at run time, its texture a file it wrote outside the content folder (the map picture).</summary>
    public static void AddRuntime(UiAtlas atlas, string textureFile)
    {
        Loaded[atlas.Name] = atlas;
        RuntimeTextures[atlas.Name] = textureFile;
    }

    internal static void ResetForTests()
    {
        Loaded.Clear();
        RuntimeTextures.Clear();
    }
}
