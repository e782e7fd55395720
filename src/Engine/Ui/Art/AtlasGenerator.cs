using System.Text.Json;

namespace Coastborne.Engine.Ui.Art;

/// <summary>
/// Builds the sprite atlases named in "SpritesData.json" at build time: the interface atlas gets the
/// interface sprites, and every atlas gets a sprite for each sprite key the table places in it.
/// Each atlas is written as "{name}.png" plus its sprite table "{name}.json".
/// </summary>
public static class AtlasGenerator
{
    public const string TableName = "SpritesData.json";
    public const string OutputFolder = "atlases";

    /// <summary>Generates every atlas of the table into the "atlases" folder of the built content; returns the atlases written.</summary>
    public static IReadOnlyList<UiAtlas> GenerateFromTable(string spritesDataPath, string contentOutputFolder)
    {
        var atlases = new List<UiAtlas>();
        string folder = Path.Combine(contentOutputFolder, OutputFolder);
        Directory.CreateDirectory(folder);
        foreach (var (atlasName, spriteNames) in ReadTable(File.ReadAllText(spritesDataPath)))
        {
            var (atlas, png) = Build(atlasName, spriteNames);
            WriteIfChanged(Path.Combine(folder, atlasName + ".png"), png);
            WriteIfChanged(Path.Combine(folder, atlasName + ".json"), System.Text.Encoding.UTF8.GetBytes(atlas.ToJson()));
            atlases.Add(atlas);
        }
        return atlases;
    }

    /// <summary>The atlases of the table in listed order, each with the sprite names the table places in it.</summary>
    public static List<(string Atlas, List<string> Sprites)> ReadTable(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var result = new List<(string, List<string>)>();
        var byAtlas = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in root.GetProperty("atlases_data").GetProperty("atlases").EnumerateArray())
        {
            var list = new List<string>();
            byAtlas[name.GetString()!] = list;
            result.Add((name.GetString()!, list));
        }
        if (root.TryGetProperty("spritesData", out var sprites))
        {
            foreach (var entry in sprites.EnumerateObject())
            {
                string atlas = entry.Value.TryGetProperty("atlas_name", out var a) ? a.GetString() ?? "" : "";
                string sprite = entry.Value.TryGetProperty("sprite_name", out var s) ? s.GetString() ?? "" : "";
                if (sprite.Length == 0) continue;
                if (!byAtlas.TryGetValue(atlas, out var list))
                    throw new FormatException($"{TableName}: sprite key \"{entry.Name}\" names atlas \"{atlas}\", which \"atlases\" does not list");
                if (!list.Contains(sprite, StringComparer.Ordinal)) list.Add(sprite);
            }
        }
        return result;
    }

    public static (UiAtlas Atlas, byte[] Png) Build(string atlasName, IEnumerable<string> spriteNames)
    {
        var recipes = new List<SpriteRecipe>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (atlasName == UiSpriteLibrary.AtlasName)
            foreach (var recipe in UiSpriteLibrary.All()) if (seen.Add(recipe.Name)) recipes.Add(recipe);
        foreach (string name in spriteNames)
            if (seen.Add(name)) recipes.Add(ItemIconLibrary.Recipe(name));

        var (size, positions) = AtlasPacker.Pack(recipes.Select(r => (r.Width, r.Height)).ToList());
        var canvas = new ArtCanvas(size, size);
        var sprites = new List<UiSpriteData>(recipes.Count);
        for (int i = 0; i < recipes.Count; i++)
        {
            var recipe = recipes[i];
            var (x, y) = positions[i];
            recipe.Paint(canvas, x, y);
            int b = recipe.Border;
            sprites.Add(new UiSpriteData(recipe.Name, x, y, recipe.Width, recipe.Height, b, b, b, b));
        }
        var atlas = new UiAtlas(atlasName, atlasName + ".png", size, size, sprites);
        return (atlas, PngEncoder.Encode(size, size, canvas.Pixels));
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }
}
