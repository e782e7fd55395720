/*
 * Registers the painters for the dish icons in the shared Drawn table; nothing is painted until a
 * recipe runs one of them. Each painter lays down Plate or Bowl first and puts the food on top,
 * because later fills cover earlier ones; coffee builds its own cup and saucer instead. The static
 * constructor calls AddDishPictures, after the table has been created.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Ui.Art;

/// <summary>The cafe's dishes, each on its plate or in its bowl or cup, so no dish borrows another item's picture.</summary>
public static partial class ItemIconLibrary
{
    private static void AddDishPictures()
    {
        Drawn["icon_dish_omelette"] = (c, x, y) =>
        {
            Plate(c, x, y);
            Fill(c, x, y, Shapes.Polygon(new(30, 70), new(44, 48), new(84, 46), new(100, 66), new(86, 84), new(44, 86)), Rgb(0xf4d03f));
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(56, 64), 4), Shapes.Circle(new(76, 70), 4)), Rgb(0x58a85a));
        };
        Drawn["icon_dish_carrot_soup"] = (c, x, y) => Bowl(c, x, y, Rgb(0xe67e22), Rgb(0xf5b041));
        Drawn["icon_dish_fish_soup"] = (c, x, y) =>
        {
            Bowl(c, x, y, Rgb(0xd9c9a0), Rgb(0xeee2c0));
            // The body and the tail triangle share the point (80, 58), so the fish stays in one
            // piece; move both together.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(48, 56), new(72, 50), new(80, 58), new(72, 64)), Shapes.Polygon(new(80, 58), new(90, 50), new(90, 66))), Rgb(0x7f8c8d));
        };
        Drawn["icon_dish_corn_porridge"] = (c, x, y) =>
        {
            Bowl(c, x, y, Rgb(0xf7dc6f), Rgb(0xfaf0b0));
            foreach (var (gx, gy) in new[] { (50f, 56f), (64f, 52f), (78f, 57f), (58f, 62f), (72f, 63f) })
                Fill(c, x, y, Shapes.Circle(new(gx, gy), 4), Rgb(0xd4ac0d));
        };
        Drawn["icon_dish_pancakes"] = (c, x, y) =>
        {
            Plate(c, x, y);
            // The boxes start at y 70, 58 and 46 and are 14 high, so neighbours overlap by 2 and
            // no plate shows between them. The middle one (i = 1) takes the lighter brown, which
            // keeps the layers apart.
            for (int i = 0; i < 3; i++) Fill(c, x, y, Shapes.RoundedBox(30, 70 - i * 12, 68, 14, 7), Rgb(i % 2 == 0 ? 0xca8a3a : 0xdfa65a));
            Fill(c, x, y, Shapes.RoundedBox(54, 38, 20, 10, 3), Rgb(0xfff6c8));
        };
        Drawn["icon_dish_grilled_sausage"] = (c, x, y) =>
        {
            Plate(c, x, y);
            Fill(c, x, y, Shapes.Segment(new(34, 76), new(94, 56), 12), Rgb(0xa04000));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(50, 64), new(56, 76), 2), Shapes.Segment(new(66, 60), new(72, 72), 2)), Rgb(0x5d2a0a));
        };
        Drawn["icon_dish_tomato_salad"] = (c, x, y) =>
        {
            Bowl(c, x, y, Rgb(0x58a85a), Rgb(0x7dcea0));
            foreach (var (tx, ty) in new[] { (50f, 56f), (70f, 52f), (82f, 62f), (60f, 66f) })
                Fill(c, x, y, Shapes.Circle(new(tx, ty), 8), Rgb(0xe74c3c));
        };
        // Coffee: a cup of dark coffee on its saucer, steam over it.
        Drawn["icon_dish_coffee"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(20, 94, 88, 12, 6), Rgb(0xecf0f1));
            // The handle is centred on the cup's right edge (32 + 60 = 92). The cup painted next
            // hides its inner half, so this fill has to stay before it.
            Fill(c, x, y, Shapes.Ring(new(92, 72), 12, 5), Rgb(0xecf0f1));
            Fill(c, x, y, Shapes.RoundedBox(32, 54, 60, 44, 14), Rgb(0xffffff));
            Fill(c, x, y, Shapes.RoundedBox(36, 54, 52, 10, 5), Rgb(0x5d3a1a));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(50, 44), new(54, 24), 3), Shapes.Segment(new(70, 44), new(74, 24), 3)), Rgb(0xbdc3c7));
        };
    }

    private static void Plate(ArtCanvas c, int x, int y)
    {
        Fill(c, x, y, Shapes.Circle(new(64, 68), 52), Rgb(0xf4f6f7));
        Fill(c, x, y, Shapes.Ring(new(64, 68), 40, 3), Rgb(0xd5dbdb));
    }

    private static void Bowl(ArtCanvas c, int x, int y, Color soup, Color shine)
    {
        Fill(c, x, y, Shapes.Polygon(new(16, 58), new(112, 58), new(96, 100), new(32, 100)), Rgb(0xf4f6f7));
        Fill(c, x, y, Shapes.RoundedBox(14, 48, 100, 18, 9), Rgb(0xe5e8e8));
        // The surface runs from x 20 to 108 inside a rim from 14 to 114, which leaves 6 units of
        // rim at each end.
        Fill(c, x, y, Shapes.RoundedBox(20, 50, 88, 12, 6), soup);
        Fill(c, x, y, Shapes.RoundedBox(30, 52, 30, 5, 2), shine);
    }
}
