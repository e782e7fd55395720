/*
 * Turns a sprite name into a recipe for a 128 by 128 icon. Drawn maps names to painters: its
 * initialiser holds the basic items, and the static constructor lets the Add methods put in the
 * rest before any lookup can happen. Recipe picks the painter, or falls back to PaintTile, which
 * derives colour and symbol from StableHash. Painters run only when the recipe is painted, and
 * they reach the canvas through Fill, with shapes in the icon's own coordinates and x, y as its
 * place on the canvas.
 */
using Coastborne.Engine.Rendering;
using System.Numerics;

namespace Coastborne.Engine.Ui.Art;

/// <summary>
/// Flat, coloured item icons. Known names get a drawn picture; any other name gets a tile whose colour and
/// symbol follow from the name, so every sprite key listed in the sprite table exists.
/// </summary>
public static partial class ItemIconLibrary
{
    /// <summary>
    /// Side of the square that painters draw in. Their coordinates are written out for 128 and
    /// don't scale, so a new value here would crop or shrink-wrap nothing by itself: each picture
    /// would need redrawing.
    /// </summary>
    public const int Size = 128;
    public const string DefaultSpriteName = "Item_Default";

    /// <summary>
    /// Keys compare by ordinal, so a name that differs only in case misses its picture and gets a
    /// tile. Entries are set through the indexer, here and in the Add methods, so a repeated key
    /// silently replaces the earlier painter.
    /// </summary>
    private static readonly Dictionary<string, Action<ArtCanvas, int, int>> Drawn = new(StringComparer.Ordinal)
    {
        // The icon shown for a key the sprite table lacks: a neutral tile with a ring.
        [DefaultSpriteName] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 14, 100, 100, 20), Rgb(0x56606a));
            Fill(c, x, y, Shapes.Ring(new(64, 64), 26, 8), Rgb(0xc9d1d9));
        },
        ["icon_wood"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 44, 100, 40, 20), Rgb(0x8a5a36));
            // The cut face reaches x 112 and y 46 to 82, which leaves a 2-unit edge of bark around
            // it inside the log.
            Fill(c, x, y, Shapes.Circle(new(94, 64), 18), Rgb(0xd9a66b));
            Fill(c, x, y, Shapes.Ring(new(94, 64), 10, 3), Rgb(0xa8743f));
        },
        ["icon_plank"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(18, 80), new(96, 22), new(110, 40), new(32, 98)), Rgb(0xc8935a));
            Fill(c, x, y, Shapes.Segment(new(36, 78), new(90, 38), 3), Rgb(0xa8743f));
        },
        ["icon_stone"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(24, 86), new(38, 42), new(72, 28), new(104, 50), new(108, 90), new(64, 104)), Rgb(0x8d939b));
            Fill(c, x, y, Shapes.Polygon(new(40, 46), new(72, 32), new(90, 44), new(60, 58)), Rgb(0xb4bac2));
        },
        ["icon_apple"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(50, 72), 30), Shapes.Circle(new(78, 72), 30)), Rgb(0xd64541));
            Fill(c, x, y, Shapes.Segment(new(64, 44), new(68, 26), 5), Rgb(0x6b4423));
            Fill(c, x, y, Shapes.Polygon(new(70, 34), new(92, 22), new(86, 40)), Rgb(0x4caf50));
            Fill(c, x, y, Shapes.Circle(new(48, 62), 7), Rgb(0xf08a84));
        },
        ["icon_banana"] = (c, x, y) =>
        {
            // The second circle is shifted about 18 up and left, so the crescent is thickest at
            // the lower right, about 24 (56 + 18 - 50), and vanishes on the opposite side.
            Fill(c, x, y, Shapes.Subtract(Shapes.Circle(new(52, 44), 56), Shapes.Circle(new(40, 30), 50)), Rgb(0xf2c94c));
            Fill(c, x, y, Shapes.Segment(new(100, 30), new(108, 20), 5), Rgb(0x6b4423));
            Fill(c, x, y, Shapes.Circle(new(22, 78), 5), Rgb(0x6b4423));
        },
        ["icon_clay"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(20, 48, 88, 52, 22), Rgb(0xa86b4c));
            Fill(c, x, y, Shapes.RoundedBox(30, 40, 60, 22, 11), Rgb(0xc58a68));
        },
        ["icon_berries"] = (c, x, y) =>
        {
            foreach (var (bx, by) in new[] { (46f, 70f), (74f, 70f), (60f, 92f), (60f, 50f) })
                Fill(c, x, y, Shapes.Circle(new(bx, by), 15), Rgb(0x6a3fb5));
            Fill(c, x, y, Shapes.Polygon(new(58, 34), new(80, 20), new(74, 40)), Rgb(0x4caf50));
        },
        ["icon_mushroom"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(52, 60, 24, 46, 8), Rgb(0xf1e3c8));
            // Cuts the circle at y 66 to leave a dome. The stem starts at y 60 and is painted
            // first, so the cap hides its top.
            Fill(c, x, y, Shapes.Subtract(Shapes.Circle(new(64, 66), 44), Shapes.RoundedBox(0, 66, 128, 80, 0)), Rgb(0xc0392b));
            Fill(c, x, y, Shapes.Circle(new(48, 46), 6), Rgb(0xffffff));
            Fill(c, x, y, Shapes.Circle(new(76, 40), 5), Rgb(0xffffff));
        },
        ["icon_water"] = (c, x, y) =>
        {
            // The triangle's base at y 64 runs from x 38 to 90, almost exactly the circle's width
            // at that height, so the drop's sides flow on without a step.
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(64, 78), 30), Shapes.Polygon(new(64, 16), new(90, 64), new(38, 64))), Rgb(0x3498db));
            Fill(c, x, y, Shapes.Circle(new(54, 80), 8), Rgb(0x8fd0ff));
        },
        // A drumstick: a plump piece of meat tapering into a bone with a knobbed end, so it reads as food and not as a lens.
        ["icon_meat"] = (c, x, y) =>
        {
            var bone = Rgb(0xf3eee4);
            Fill(c, x, y, Shapes.Segment(new(60, 66), new(98, 104), 11), bone);
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(94, 114), 10), Shapes.Circle(new(110, 98), 10)), bone);
            // Painted after the bone, so the meat covers the end that starts at (60, 66) and the
            // bone seems to come out of it.
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(48, 48), 34), Shapes.Segment(new(52, 52), new(74, 74), 20)), Rgb(0xa8552e));
            Fill(c, x, y, Shapes.Circle(new(38, 36), 9), Rgb(0xd98a55));
        },
        ["icon_fish"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(20, 46, 74, 36, 18), Shapes.Polygon(new(86, 64), new(112, 42), new(112, 86))), Rgb(0x5d9cbf));
            Fill(c, x, y, Shapes.Circle(new(36, 58), 4), Rgb(0x1d2b36));
        },
        ["icon_axe"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(36, 104), new(84, 28), 10), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Polygon(new(66, 22), new(106, 34), new(98, 64), new(78, 50)), Rgb(0xa7b1bc));
        },
        ["icon_pickaxe"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(40, 104), new(80, 34), 10), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(32, 34), new(80, 28), 9), Shapes.Segment(new(80, 28), new(110, 56), 9)), Rgb(0xa7b1bc));
        },
        ["icon_hammer"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(44, 106), new(70, 44), 10), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Polygon(new(44, 30), new(98, 50), new(90, 72), new(36, 52)), Rgb(0x6f7a86));
        },
        ["icon_knife"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(28, 100), new(50, 78), 12), Rgb(0x3b3b3b));
            Fill(c, x, y, Shapes.Polygon(new(50, 70), new(104, 20), new(62, 84)), Rgb(0xc7d0d9));
        },
        ["icon_coin"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 44), Rgb(0xf1c40f));
            Fill(c, x, y, Shapes.Ring(new(64, 64), 34, 5), Rgb(0xd4a20b));
            Fill(c, x, y, UiSpriteLibrary.Star(new(64, 66), 20, 9), Rgb(0xfff3b0));
        },
        // Dollars: a green banknote, so the dollar wallet never looks like the shop's coins.
        ["icon_dollars"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(10, 34, 108, 60, 8), Rgb(0x2e8b57));
            Fill(c, x, y, Shapes.RoundedFrame(18, 42, 92, 44, 4, 3), Rgb(0x9fe0b4));
            Fill(c, x, y, Shapes.Circle(new(64, 64), 15), Rgb(0x9fe0b4));
            // Uses the note's own green on top of the pale disc, so the stroke looks cut out of
            // it.
            Fill(c, x, y, Shapes.Segment(new(64, 54), new(64, 74), 3), Rgb(0x2e8b57));
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(30, 64), 5), Shapes.Circle(new(98, 64), 5)), Rgb(0x9fe0b4));
        },
        // The survival pack: a field crate with a water drop and a red cross on its lid.
        ["icon_survival_pack"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(16, 36, 96, 72, 10), Rgb(0x6b7f3a));
            Fill(c, x, y, Shapes.RoundedBox(16, 36, 96, 16, 6), Rgb(0x86a04a));
            Fill(c, x, y, Shapes.RoundedBox(52, 24, 24, 14, 4), Rgb(0x4a5a28));
            // Both bars are centred on (38, 75): 34 + 4 and 25 + 13 across, 62 + 13 and 71 + 4
            // down. Keep that centre when resizing either one.
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(34, 62, 8, 26, 2), Shapes.RoundedBox(25, 71, 26, 8, 2)), Rgb(0xe74c3c));
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(86, 80), 12), Shapes.Polygon(new(86, 56), new(97, 76), new(75, 76))), Rgb(0x3498db));
        },
        ["icon_backpack"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Ring(new(64, 34), 14, 6), Rgb(0x5b4636));
            Fill(c, x, y, Shapes.RoundedBox(28, 34, 72, 78, 18), Rgb(0x7d6047));
            Fill(c, x, y, Shapes.RoundedBox(40, 70, 48, 30, 8), Rgb(0x9b7b5d));
        },
        ["icon_fuel"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(30, 30, 68, 82, 10), Rgb(0xc0392b));
            Fill(c, x, y, Shapes.RoundedBox(70, 16, 16, 20, 4), Rgb(0x3b3b3b));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(44, 52), new(84, 92), 6), Shapes.Segment(new(84, 52), new(44, 92), 6)), Rgb(0xe57368));
        },
        ["icon_medkit"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(18, 32, 92, 72, 12), Rgb(0xf5f5f5));
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(56, 44, 16, 48, 3), Shapes.RoundedBox(40, 60, 48, 16, 3)), Rgb(0xe74c3c));
        },
    };

    /// <summary>
    /// Runs after all static field initialisers, including TileColors further down, so Drawn is
    /// ready to be filled. A new group of pictures needs its call here, or its names get plain
    /// tiles. If two groups set the same key, the later call wins.
    /// </summary>
    static ItemIconLibrary()
    {
        AddEquipmentPictures();
        AddPlacePictures();
        AddConstructionPictures();
        AddBuildingPictures();
        AddVehiclePictures();
        AddMarkPictures();
        AddDishPictures();
    }

    /// <summary>
    /// PaintTile picks by position, so reordering, adding or removing a colour changes the tiles of
    /// existing names.
    /// </summary>
    private static readonly Color[] TileColors =
    [
        Rgb(0x2e86de), Rgb(0x10ac84), Rgb(0xee5253), Rgb(0xff9f43), Rgb(0x8e44ad), Rgb(0x576574), Rgb(0x1abc9c), Rgb(0xc0392b),
    ];

    /// <summary>
    /// Holds just the names with a painter of their own, DefaultSpriteName among them; names that
    /// would get a generated tile are not listed.
    /// </summary>
    public static IReadOnlyCollection<string> DrawnNames => Drawn.Keys;

    /// <summary>
    /// Paints nothing itself: the fallback lambda captures the name and hashes it when it runs. An
    /// unknown name is no error, but null makes the lookup throw.
    /// </summary>
    public static SpriteRecipe Recipe(string name) =>
        new(name, Size, Size, 0, Drawn.TryGetValue(name, out var paint) ? paint : (c, x, y) => PaintTile(c, x, y, name));

    private static void PaintTile(ArtCanvas canvas, int x, int y, string name)
    {
        uint hash = StableHash(name);
        // With eight colours the index is the hash's lowest three bits. The name "a" hashes to
        // 0xE40C292C, which gives index 4, Rgb(0x8e44ad).
        Fill(canvas, x, y, Shapes.RoundedBox(10, 10, 108, 108, 22), TileColors[hash % (uint)TileColors.Length]);
        var centre = new Vector2(64, 64);
        // Drops the low byte first, so the symbol doesn't depend on the bits that chose the
        // colour. For "a", 0xE40C29 % 5 is 1, a diamond.
        Func<Vector2, float> symbol = ((hash >> 8) % 5) switch
        {
            0 => Shapes.Circle(centre, 26),
            1 => Shapes.Polygon(new(64, 32), new(96, 64), new(64, 96), new(32, 64)),
            2 => Shapes.Polygon(new(64, 30), new(98, 92), new(30, 92)),
            3 => UiSpriteLibrary.Star(centre, 34, 15),
            _ => Shapes.Ring(centre, 24, 10),
        };
        Fill(canvas, x, y, symbol, Color.White.WithAlpha(0.9f));
    }

    /// <summary>FNV-1a, so a name maps to the same tile on every machine and run.</summary>
    private static uint StableHash(string text)
    {
        uint hash = 2166136261;
        // The product is meant to wrap at 32 bits, so this needs unchecked arithmetic, the C#
        // default. Each step takes a whole UTF-16 unit; changing that or either constant would
        // give existing names different tiles.
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }

    /// <summary>
    /// Keeps each fill to the icon's own square at x, y, so painters never add the canvas position
    /// to their shapes.
    /// </summary>
    private static void Fill(ArtCanvas canvas, int x, int y, Func<Vector2, float> shape, Color color) => canvas.Fill(x, y, Size, Size, shape, color);

    /// <summary>
    /// Each cast keeps the low 8 bits after the shift: 0xf4d03f becomes 244, 208, 63. Bits above
    /// the lowest 24 are ignored.
    /// </summary>
    private static Color Rgb(int rgb) => ColorBytes.From((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
