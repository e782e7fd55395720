using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Map;

/// <summary>
/// The map's pictures as run-time atlases: the island picture ("MapIsland", one sprite per place) and the icons.
/// Both are drawn once and kept as PNG files in the save folder, named by the layout's seed and the drawing's
/// version so a changed generator draws them again.
/// </summary>
public static class MapPictures
{
    public const string IslandAtlasName = "MapIsland";
    public const string FilePrefix = "map_";

    private static UiAtlas? island;
    private static UiAtlas? icons;

    // Drawn once per process: a new save folder (each test's) gets the same bytes written, not drawn again.
    private static readonly Dictionary<string, byte[]> Drawn = new(StringComparer.Ordinal);

    /// <summary>The island picture's atlas with the place's sprite, drawn or read from the cache.</summary>
    public static UiAtlas Island(string placeName, IslandLayout layout)
    {
        string file = CachedFile($"{FilePrefix}{placeName}_{layout.Seed}_v{IslandMapImage.GeneratorVersion}.png", IslandMapImage.Size, IslandMapImage.Size, () =>
        {
            var started = Clock.UtcNow;
            var png = PngEncoder.Encode(IslandMapImage.Size, IslandMapImage.Size, IslandMapImage.Build(layout));
            Log.Info($"Map picture of {placeName} drawn in {(Clock.UtcNow - started).TotalSeconds:0.00} s");
            return png;
        });
        island ??= new UiAtlas(IslandAtlasName, Path.GetFileName(file), IslandMapImage.Size, IslandMapImage.Size,
            [new UiSpriteData(placeName, 0, 0, IslandMapImage.Size, IslandMapImage.Size, 0, 0, 0, 0)]);
        // Added again each time: a whole-game reset in tests forgets run-time atlases.
        UiAtlasLibrary.AddRuntime(island, file);
        return island;
    }

    public static UiAtlas Icons()
    {
        // Laid out only: the icons are painted when the cached picture is missing or damaged.
        icons ??= MapIconsAtlas.Layout();
        string file = CachedFile($"{FilePrefix}{MapIconsAtlas.Name}_v{IslandMapImage.GeneratorVersion}.png", icons.Width, icons.Height, MapIconsAtlas.Paint);
        UiAtlasLibrary.AddRuntime(icons, file);
        return icons;
    }

    private static string CachedFile(string name, int width, int height, Func<byte[]> draw)
    {
        string file = AppDataFolder.Combine(name);
        if (DurableFile.Exists(file))
        {
            // A cache cut short or damaged would show no island on every start: it is drawn again instead.
            if (CachedPictureCheck.Problem(file, width, height) is not { } problem) return file;
            Log.Warning($"Map picture {name} {problem}; it is drawn again");
        }
        try
        {
            if (!Drawn.TryGetValue(name, out var png)) Drawn[name] = png = draw();
            DurableFile.WriteAllBytes(file, png);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Map picture {file} could not be written: {exception.Message}");
        }
        return file;
    }
}
