namespace Coastborne.Engine.Ui.Art;

/// <summary>The small marks of an item's kind shown in a slot's corner, and the sheet a blueprint's item is drawn on.</summary>
public static partial class ItemIconLibrary
{
    private static void AddMarkPictures()
    {
        // Marks are read at a third of a slot: a bold glyph on a round badge.
        Drawn["icon_category_food"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 58), Rgb(0x2f8f4e));
            Fill(c, x, y, Shapes.Segment(new(46, 28), new(46, 100), 9), Rgb(0xffffff));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(34, 28), new(34, 54), 6), Shapes.Segment(new(58, 28), new(58, 54), 6)), Rgb(0xffffff));
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(74, 26, 20, 44, 10), Shapes.Segment(new(84, 60), new(84, 100), 9)), Rgb(0xffffff));
        };
        Drawn["icon_category_weapon"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 58), Rgb(0xb03a2e));
            Fill(c, x, y, Shapes.Ring(new(64, 64), 28, 9), Rgb(0xffffff));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(64, 18), new(64, 110), 8), Shapes.Segment(new(18, 64), new(110, 64), 8)), Rgb(0xffffff));
        };
        Drawn["icon_category_medical"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 58), Rgb(0xffffff));
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(50, 24, 28, 80, 4), Shapes.RoundedBox(24, 50, 80, 28, 4)), Rgb(0xe74c3c));
        };
        // A blue drafting sheet with a grid; the item itself is drawn over it.
        Drawn["icon_blueprint_background"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(8, 8, 112, 112, 10), Rgb(0x1f5f9e));
            for (int i = 1; i < 6; i++)
            {
                Fill(c, x, y, Shapes.Segment(new(8 + i * 18.7f, 12), new(8 + i * 18.7f, 116), 1.2f), Rgb(0x4f8bc4));
                Fill(c, x, y, Shapes.Segment(new(12, 8 + i * 18.7f), new(116, 8 + i * 18.7f), 1.2f), Rgb(0x4f8bc4));
            }
            Fill(c, x, y, Shapes.RoundedFrame(8, 8, 112, 112, 10, 4), Rgb(0xdce9f5));
        };
    }
}
