/*
 * Checks the map icon atlas as laid out and painted by MapIconsAtlas, and the cached PNG of it
 * that MapPictures.Icons reads or redraws. xUnit builds a new instance for each test case, so each
 * case has its own temporary app data folder, set before the test body runs. The cache tests plant
 * a file at CacheFile, ask for the icons, then read the file back to see whether it was replaced
 * or left alone.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class MapIconsPictureTests : WorldEngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-icons-").FullName;
    /// <summary>
    /// Has to come out as the same name MapPictures uses, generator version included; otherwise a
    /// planted file would never be looked at.
    /// </summary>
    private string CacheFile => Path.Combine(folder, $"{MapPictures.FilePrefix}{MapIconsAtlas.Name}_v{IslandMapImage.GeneratorVersion}.png");

    public MapIconsPictureTests() => AppDataFolder.Initialize(folder);

    /// <summary>
    /// xUnit disposes through the interface, so this runs, and the plain Dispose() inside binds to
    /// the inherited method because an explicit implementation can't be called by its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheLaidOutSprites_AreDistinctCellsInsideThePaintedPicture()
    {
        var atlas = MapIconsAtlas.Layout();
        File.WriteAllBytes(CacheFile, MapIconsAtlas.Paint());

        Assert.Null(CachedPictureCheck.Problem(CacheFile, atlas.Width, atlas.Height));
        Assert.Contains(atlas.Sprites, s => s.Name == MapIconsAtlas.Empty);
        Assert.All(MapMarkerLayerKeys.Layers, layer => Assert.True(atlas.HasSprite(MapMarkerLayerKeys.IconSprite(layer))));
        Assert.All(atlas.Sprites, s => Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= atlas.Width && s.Y + s.Height <= atlas.Height, s.Name));
        // Compares top-left corners: two sprites that start at the same pixel make the distinct
        // count smaller than the sprite count.
        Assert.Equal(atlas.Sprites.Count, atlas.Sprites.Select(s => (s.X, s.Y)).Distinct().Count());
    }

    /// <summary>
    /// Each row gives a label, the damage done to a good PNG (null means no file is written) and
    /// whether a warning is due. Cutting 7 bytes breaks into the 12-byte end chunk of the PNG,
    /// while the 8 by 8 picture is a valid PNG whose size doesn't fit the atlas.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>?, bool> Caches => new()
    {
        { "missing", null, false },
        { "cut short", png => png[..^7], true },
        { "zero filled", png => new byte[png.Length], true },
        { "another size", _ => PngEncoder.Encode(8, 8, new byte[8 * 8 * 4]), true },
    };

    [Theory]
    [MemberData(nameof(Caches))]
    public void AMissingOrDamagedCache_IsPaintedAndWrittenAsBefore(string kind, Func<byte[], byte[]>? damage, bool warned)
    {
        var painted = MapIconsAtlas.Paint();
        if (damage is not null) File.WriteAllBytes(CacheFile, damage(painted));

        var atlas = MapPictures.Icons();

        // Comparing bytes works because painting is repeatable: the picture painted here and the
        // one MapPictures writes must be identical.
        Assert.True(painted.AsSpan().SequenceEqual(File.ReadAllBytes(CacheFile)), kind);
        Assert.Equal(MapIconsAtlas.Layout().Sprites.OrderBy(s => s.Name), atlas.Sprites.OrderBy(s => s.Name));
        // A missing file is the normal first start and must stay quiet; the three damaged files
        // must each leave a message that names the atlas.
        Assert.Equal(warned, Problems().Any(m => m.Text.Contains(MapIconsAtlas.Name, StringComparison.Ordinal) && m.Text.Contains("drawn again", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWholeCache_IsUsedAsItIs()
    {
        var atlas = MapIconsAtlas.Layout();
        // A whole picture of the right size but other pixels: left alone shows nothing was painted over it.
        var standIn = PngEncoder.Encode(atlas.Width, atlas.Height, new byte[atlas.Width * atlas.Height * 4]);
        File.WriteAllBytes(CacheFile, standIn);

        MapPictures.Icons();

        Assert.Equal(standIn, File.ReadAllBytes(CacheFile));
        Assert.Empty(Problems());
    }
}
