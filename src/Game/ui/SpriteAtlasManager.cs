using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Ui;

/// <summary>
/// The sprite atlases of "SpritesData.json", the world materials that show them on 3D objects, and the map from
/// sprite keys (the icon names of items and other tables) to an atlas and a sprite in it.
/// </summary>
public sealed class SpriteAtlasManager
{
    public const string UnlitSuffix = "_unlit";
    public const string UnlitShader = "Unlit";

    private static SpriteAtlasManager? instance;

    private readonly List<string> atlasNames = new();
    private readonly Dictionary<string, UiAtlas> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material?> worldMaterials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material?> worldUnlitMaterials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteRef> spriteRefs = new(StringComparer.Ordinal);

    /// <summary>Reads the table: <paramref name="loadAtlas"/> finds an atlas by its listed name, <paramref name="loadMaterial"/> a material by short name.</summary>
    public SpriteAtlasManager(JsonNode root, Func<string, UiAtlas?> loadAtlas, Func<string, Material?> loadMaterial)
    {
        var data = root.GetNode("atlases_data");
        atlasNames.AddRange(data.GetStringList("atlases"));
        var materials = data.GetNode("world_atlas_materials");
        for (int i = 0; i < materials.Keys.Count; i++)
        {
            var entry = materials.Children[i];
            worldMaterials[materials.Keys[i]] = LoadMaterial(entry.GetString("material_name", string.Empty), loadMaterial);
            worldUnlitMaterials[materials.Keys[i]] = LoadMaterial(entry.GetString("unlit_material_name", string.Empty), loadMaterial);
        }
        var sprites = root.GetNode("spritesData");
        for (int i = 0; i < sprites.Keys.Count; i++) spriteRefs[sprites.Keys[i]] = new SpriteRef(sprites.Children[i]);
        foreach (string name in atlasNames)
        {
            var atlas = loadAtlas(name);
            // Stored under the atlas's own name, which may differ from the listed one.
            if (atlas is not null) atlases[atlas.Name] = atlas;
            else Log.Error("Atlas " + name + "can't be loaded");
        }
    }

    /// <summary>The manager of the game, made from the data archive on first use.</summary>
    public static SpriteAtlasManager Instance => instance ??= FromGameData();

    public IReadOnlyList<string> AtlasNames => atlasNames;

    public UiAtlas? GetAtlas(string name)
    {
        if (atlases.TryGetValue(name, out var atlas)) return atlas;
        Log.Error("Atlas " + name + " not found");
        return null;
    }

    public Material? GetWorldMaterial(string atlasKey)
    {
        if (worldMaterials.GetValueOrDefault(atlasKey) is { } material) return material;
        Log.Error("World atlas material for atlas: " + atlasKey + " not found");
        return null;
    }

    public Material? GetWorldUnlitMaterial(string atlasKey)
    {
        if (worldUnlitMaterials.GetValueOrDefault(atlasKey) is { } material) return material;
        Log.Error("World atlas unlit material for atlas: " + atlasKey + " not found");
        return null;
    }

    public IReadOnlyDictionary<string, SpriteRef> GetSpriteRefs() => spriteRefs;

    /// <summary>Installs a manager built elsewhere (tests, tools without the data archive); none makes the next use read the archive.</summary>
    public static void Install(SpriteAtlasManager? manager) => instance = manager;

    internal static void SetInstanceForTests(SpriteAtlasManager? manager) => Install(manager);

    private static SpriteAtlasManager FromGameData()
    {
        var archive = GameDataArchive.Instance;
        var root = archive is null ? JsonNode.Null() : GameDataTables.Parse(archive, ReferencesNames.SpritesData);
        if (archive is null) Log.Error("Sprite atlases: the game-data archive is not open, no atlases are known");
        return new SpriteAtlasManager(root, UiAtlasLibrary.Get, AtlasMaterial);
    }

    /// <summary>A world material showing an atlas's texture: "{atlas}" is lit, "{atlas}_unlit" unlit.</summary>
    private static Material? AtlasMaterial(string name)
    {
        bool unlit = name.EndsWith(UnlitSuffix, StringComparison.Ordinal);
        var atlas = UiAtlasLibrary.Get(unlit ? name[..^UnlitSuffix.Length] : name);
        if (atlas is null) return null;
        var material = new Material(name) { TexturePath = UiAtlasLibrary.TextureFile(atlas), Transparent = true };
        if (unlit) material.ShaderName = UnlitShader;
        return material;
    }

    private static Material? LoadMaterial(string name, Func<string, Material?> loadMaterial) =>
        name.Length == 0 ? null : loadMaterial(name);
}
