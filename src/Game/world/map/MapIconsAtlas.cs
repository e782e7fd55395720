/*
 * Defines the map icons as a list of named paint recipes and packs them into one square atlas of
 * 64-pixel cells. Layout turns the list into sprite rectangles, and Paint draws the same list into
 * pixels. Both take a recipe's cell from its index in Recipes and the column count from Grid, so
 * names and pictures match as long as the two read the same list. The drawing helpers work in
 * coordinates local to a cell, from 0 to 64 with y growing downward.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;

namespace Coastborne.Game.World.Map;

/// <summary>The map's generated icons: one per marker layer, the player's arrow, a bag, a cloud, the edge arrow and the mini-map markers.</summary>
public static class MapIconsAtlas
{
    public const string Name = "MapIconsAtlas";
    public const string PlayerArrow = "map_player_arrow";
    public const string Bag = "map_bag";
    public const string Cloud = "map_cloud";
    public const string EdgeArrow = "map_edge_arrow";
    public const string MinimapDefault = "minimap_marker_default";
    public const string MinimapRimArrow = "minimap_rim_arrow";
    public const string NorthTick = "minimap_north_tick";
    public const string Empty = "empty";
    /// <summary>
    /// Side of a cell in pixels. The shape coordinates below are written for 64 and do not scale
    /// with it.
    /// </summary>
    public const int Cell = 64;

    /// <summary>The atlas's sprite rectangles, without painting: a start with the picture cached needs only these.</summary>
    public static UiAtlas Layout()
    {
        var recipes = Recipes();
        var (columns, size) = Grid(recipes.Count);
        var sprites = new List<UiSpriteData>(recipes.Count);
        // The index runs along a row, then down: with 5 columns, index 7 is column 2, row 1, at
        // pixel (128, 64).
        for (int i = 0; i < recipes.Count; i++)
            sprites.Add(new UiSpriteData(recipes[i].Name, i % columns * Cell, i / columns * Cell, Cell, Cell, 0, 0, 0, 0));
        return new UiAtlas(Name, Name + ".png", size, size, sprites);
    }

    /// <summary>Paints every icon at its place in <see cref="Layout"/> and encodes the picture as PNG.</summary>
    public static byte[] Paint()
    {
        // The saved PNG is named by IslandMapImage.GeneratorVersion, so a change to the order or
        // look of the recipes needs a new version; otherwise an existing file is read with the new
        // rectangles.
        var recipes = Recipes();
        var (columns, size) = Grid(recipes.Count);
        var canvas = new ArtCanvas(size, size);
        for (int i = 0; i < recipes.Count; i++) recipes[i].Paint(canvas, i % columns * Cell, i / columns * Cell);
        return PngEncoder.Encode(size, size, canvas.Pixels);
    }

    /// <summary>
    /// Picks a near-square grid and rounds the side up to a power of two. The 21 recipes (8 fixed,
    /// 13 layers) give 5 columns, 320 pixels, and so a side of 512; the spare space stays unused.
    /// </summary>
    private static (int Columns, int Size) Grid(int count)
    {
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        int size = 1;
        while (size < columns * Cell) size *= 2;
        return (columns, size);
    }

    /// <summary>
    /// The order here fixes the cells. A new layer in MapMarkerLayerKeys.Layers gets an icon
    /// without a change here, but it can enlarge the grid and move the other cells.
    /// </summary>
    private static List<(string Name, Action<ArtCanvas, int, int> Paint)> Recipes()
    {
        var recipes = new List<(string Name, Action<ArtCanvas, int, int> Paint)>
        {
            (Empty, (_, _, _) => { }),
            (PlayerArrow, (c, x, y) => Arrow(c, x, y, new Color(0.98f, 0.35f, 0.2f))),
            (Bag, (c, x, y) => Bag_(c, x, y)),
            (Cloud, (c, x, y) => Cloud_(c, x, y)),
            (EdgeArrow, (c, x, y) => Arrow(c, x, y, new Color(1f, 1f, 1f))),
            (MinimapDefault, (c, x, y) => Dot(c, x, y, new Color(0.95f, 0.85f, 0.3f))),
            (MinimapRimArrow, (c, x, y) => Arrow(c, x, y, new Color(1f, 1f, 1f))),
            (NorthTick, (c, x, y) => c.Fill(x, y, Cell, Cell, Shapes.Polygon(new(32, 4), new(44, 30), new(20, 30)), new Color(0.9f, 0.25f, 0.2f))),
        };
        foreach (var layer in MapMarkerLayerKeys.Layers)
        {
            // The painter runs later, from Paint, so it holds its own layer.
            var captured = layer;
            recipes.Add((MapMarkerLayerKeys.IconSprite(layer), (c, x, y) => LayerIcon(c, x, y, captured)));
        }
        return recipes;
    }

    /// <summary>An arrow pointing up (north on the map, ahead on the mini-map), outlined so it reads on any ground.</summary>
    private static void Arrow(ArtCanvas canvas, int x, int y, Color color)
    {
        // The dark shape is filled first and the smaller coloured one over it, which leaves the
        // rim visible. The notch at (32, 46) gives the arrow its tail.
        var outline = Shapes.Polygon(new(32, 2), new(58, 60), new(32, 46), new(6, 60));
        var body = Shapes.Polygon(new(32, 9), new(51, 53), new(32, 41), new(13, 53));
        canvas.Fill(x, y, Cell, Cell, outline, new Color(0.08f, 0.08f, 0.1f, 0.9f));
        canvas.Fill(x, y, Cell, Cell, body, color);
    }

    private static void Dot(ArtCanvas canvas, int x, int y, Color color)
    {
        // Radius 24 under radius 18 leaves a dark rim 6 pixels wide.
        canvas.Fill(x, y, Cell, Cell, Shapes.Circle(new(32, 32), 24), new Color(0.08f, 0.08f, 0.1f, 0.9f));
        canvas.Fill(x, y, Cell, Cell, Shapes.Circle(new(32, 32), 18), color);
    }

    private static void Bag_(ArtCanvas canvas, int x, int y)
    {
        // The brown box sits 4 pixels inside the dark one on all four sides. The ring is centred
        // on the bag's top edge, so its upper half stands out as the handle.
        canvas.Fill(x, y, Cell, Cell, Shapes.RoundedBox(10, 18, 44, 40, 10), new Color(0.08f, 0.08f, 0.1f, 0.9f));
        canvas.Fill(x, y, Cell, Cell, Shapes.RoundedBox(14, 22, 36, 32, 7), new Color(0.62f, 0.42f, 0.22f));
        canvas.Fill(x, y, Cell, Cell, Shapes.Ring(new(32, 18), 9, 3), new Color(0.08f, 0.08f, 0.1f, 0.9f));
    }

    private static void Cloud_(ArtCanvas canvas, int x, int y)
    {
        var white = new Color(1f, 1f, 1f, 0.55f);
        // The three circles are joined into one shape before filling, because separate fills of a
        // translucent white would show denser patches where they overlap.
        var shape = Shapes.Union(Shapes.Union(Shapes.Circle(new(22, 36), 14), Shapes.Circle(new(38, 28), 18)), Shapes.Circle(new(48, 40), 12));
        canvas.Fill(x, y, Cell, Cell, shape, white, softness: 8f);
    }

    /// <summary>A round badge in the layer's colour with a white mark: a pin for places, a flag for markers, a letter-like glyph for the rest.</summary>
    private static void LayerIcon(ArtCanvas canvas, int x, int y, MapMarkerLayer layer)
    {
        // An arm matches a single layer value, not a combination of flags. Resources, Postomates,
        // Realty and Payphones have no arm and take the default: a grey badge with a dot of radius
        // 7.
        var (fill, mark) = layer switch
        {
            MapMarkerLayer.NavMarkers => (new Color(0.9f, 0.2f, 0.25f), Flag()),
            MapMarkerLayer.Locations => (new Color(0.2f, 0.45f, 0.85f), HouseMark()),
            MapMarkerLayer.Other => (new Color(0.45f, 0.35f, 0.75f), Star()),
            MapMarkerLayer.PlayerMarkers => (new Color(0.95f, 0.55f, 0.15f), Flag()),
            MapMarkerLayer.Shops => (new Color(0.2f, 0.65f, 0.4f), Shapes.RoundedBox(20, 24, 24, 20, 3)),
            MapMarkerLayer.GasStations => (new Color(0.85f, 0.6f, 0.1f), Shapes.RoundedBox(22, 18, 18, 28, 3)),
            MapMarkerLayer.Transport or MapMarkerLayer.Trains => (new Color(0.35f, 0.4f, 0.45f), Shapes.RoundedBox(18, 22, 28, 18, 5)),
            MapMarkerLayer.Animals => (new Color(0.55f, 0.4f, 0.25f), Shapes.Circle(new(32, 32), 9)),
            _ => (new Color(0.4f, 0.5f, 0.55f), Shapes.Circle(new(32, 32), 7)),
        };
        // Painted from back to front: dark disc, coloured disc 4 pixels smaller in radius, then
        // the mark.
        canvas.Fill(x, y, Cell, Cell, Shapes.Circle(new(32, 32), 29), new Color(0.08f, 0.08f, 0.1f, 0.9f));
        canvas.Fill(x, y, Cell, Cell, Shapes.Circle(new(32, 32), 25), fill);
        canvas.Fill(x, y, Cell, Cell, mark, new Color(1f, 1f, 1f));
    }

    /// <summary>
    /// A pole from y 16 to 48 with a triangular pennant at its top, joined so that one fill paints
    /// both.
    /// </summary>
    private static Func<Vector2, float> Flag() =>
        Shapes.Union(Shapes.Segment(new(24, 16), new(24, 48), 4), Shapes.Polygon(new(26, 16), new(46, 23), new(26, 31)));

    /// <summary>
    /// The roof's base and the top of the walls meet at y 30.
    /// </summary>
    private static Func<Vector2, float> HouseMark() =>
        Shapes.Union(Shapes.Polygon(new(32, 14), new(48, 30), new(16, 30)), Shapes.RoundedBox(20, 30, 24, 18, 2));

    private static Func<Vector2, float> Star()
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top, since y grows downward, and steps 36 degrees. Even corners lie at
            // radius 17 and odd ones at 7, so corner 0 is (32, 15).
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 17f : 7f;
            corners[i] = new Vector2(32f + MathF.Cos(angle) * radius, 32f + MathF.Sin(angle) * radius);
        }
        return Shapes.Polygon(corners);
    }
}
