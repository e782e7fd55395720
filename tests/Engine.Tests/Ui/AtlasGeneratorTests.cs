/*
 * Follows sprites from the JSON table through AtlasGenerator to the packed atlas, its saved sprite
 * table and the PNG bytes. ReadTable groups sprite names by atlas, Build packs each group, and
 * UiAtlas.ToJson and FromJson carry the result to and from text. The PNG test takes the encoder's
 * output apart with its own small chunk reader, so layout, checksums and pixels are checked
 * without an image library.
 */
using System.IO.Compression;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;

namespace Coastborne.Engine.Tests.Ui;

public class AtlasGeneratorTests
{
    /// <summary>
    /// Covers a repeated sprite name, which must give one sprite, and a row with an empty name and
    /// no atlas, which must be passed over without an error. UiAtlas is declared but no row refers
    /// to it.
    /// </summary>
    private const string Table = """
        {"atlases_data":{"atlases":["UiAtlas","ItemsIconsAtlas"],"world_atlas_materials":{}},
         "spritesData":{"wood":{"sprite_name":"icon_wood","atlas_name":"ItemsIconsAtlas"},
                        "strange":{"sprite_name":"icon_never_drawn","atlas_name":"ItemsIconsAtlas"},
                        "again":{"sprite_name":"icon_wood","atlas_name":"ItemsIconsAtlas"},
                        "no_atlas":{"sprite_name":""}}}
        """;

    [Fact]
    public void EverySpriteKeyOfTheTable_GetsASpriteInItsAtlas()
    {
        var atlases = AtlasGenerator.ReadTable(Table).Select(a => AtlasGenerator.Build(a.Atlas, a.Sprites).Atlas).ToList();

        var items = atlases.Single(a => a.Name == "ItemsIconsAtlas");
        Assert.Equal(2, items.Sprites.Count);
        Assert.True(items.HasSprite("icon_wood"));
        Assert.True(items.HasSprite("icon_never_drawn"));
        // Since no row names a sprite for this atlas, its Panel has to come from the generator
        // itself.
        var ui = atlases.Single(a => a.Name == UiSpriteLibrary.AtlasName);
        Assert.True(ui.HasSprite(UiSpriteLibrary.Panel));
        Assert.True(ui.GetSprite(UiSpriteLibrary.Panel)!.HasBorder);
    }

    [Fact]
    public void UnknownAtlasInTheTable_IsAnErrorNamingTheKey()
    {
        // Atlas B is used by the row but missing from the declared list.
        string table = """{"atlases_data":{"atlases":["A"]},"spritesData":{"k":{"sprite_name":"s","atlas_name":"B"}}}""";
        var error = Assert.Throws<FormatException>(() => AtlasGenerator.ReadTable(table));
        Assert.Contains("\"k\"", error.Message);
    }

    [Fact]
    public void PackedSprites_DoNotOverlapAndStayInsideTheTexture()
    {
        var (atlas, _) = AtlasGenerator.Build(UiSpriteLibrary.AtlasName, ["a", "b", "c"]);
        var sprites = atlas.Sprites.ToList();
        foreach (var s in sprites)
        {
            // The upper bound is inclusive, so a sprite may touch the far edge.
            Assert.InRange(s.X, 0, atlas.Width - s.Width);
            Assert.InRange(s.Y, 0, atlas.Height - s.Height);
            // Two rectangles overlap only if they do so on both axes. The strict comparisons let
            // neighbours share an edge.
            foreach (var o in sprites.Where(o => o != s))
                Assert.False(s.X < o.X + o.Width && o.X < s.X + s.Width && s.Y < o.Y + o.Height && o.Y < s.Y + s.Height, $"{s.Name} overlaps {o.Name}");
        }
    }

    [Fact]
    public void SpriteTable_RoundTripsThroughJson()
    {
        var (atlas, _) = AtlasGenerator.Build("ItemsIconsAtlas", ["icon_coin"]);
        var read = UiAtlas.FromJson(atlas.ToJson(), "test");
        Assert.Equal(atlas.GetSprite("icon_coin"), read.GetSprite("icon_coin"));
        Assert.Equal((atlas.Width, atlas.TexturePath), (read.Width, read.TexturePath));
    }

    [Fact]
    public void BrokenSpriteTable_NamesItsSource()
    {
        var error = Assert.Throws<FormatException>(() => UiAtlas.FromJson("""{"atlas":"A","sprites":{}}""", "atlases/A.json"));
        Assert.StartsWith("Sprite table atlases/A.json:", error.Message);
    }

    [Fact]
    public void Png_HasValidChunksAndTheExactPixels()
    {
        // Four RGBA pixels with differing alpha, so a swapped channel or a lost alpha would show.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40];
        byte[] png = PngEncoder.Encode(2, 2, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        // Taking the second chunk relies on the order asserted just above; PNG pixel data is a
        // zlib stream.
        using var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // Each row starts with a filter byte, 0 for none, so two rows of 8 bytes become 18.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 0, 255, 0, 10, 20, 30, 40 }, raw.ToArray());
    }

    /// <summary>
    /// Walks the chunks after the 8-byte signature: a big-endian length, a 4-letter type, the data
    /// and a CRC. The 12 bytes besides the data make up each stride.
    /// </summary>
    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        int offset = 8;
        while (offset < png.Length)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            string type = System.Text.Encoding.ASCII.GetString(png, offset + 4, 4);
            byte[] data = png.AsSpan(offset + 8, length).ToArray();
            uint crc = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            // The CRC covers type and data but not the length. Crc takes the running value and
            // returns it without the final inversion, hence the XOR.
            Assert.Equal(crc, PngEncoder.Crc(0xFFFFFFFFu, png.AsSpan(offset + 4, 4 + length)) ^ 0xFFFFFFFFu);
            chunks.Add((type, data));
            offset += 12 + length;
        }
        return chunks;
    }
}
