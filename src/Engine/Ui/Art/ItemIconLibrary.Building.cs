/*
 * Registers a drawing routine under each sprite name; nothing is painted until a routine is called
 * with a canvas and a position. The shape numbers leave that position out, and it goes to Fill
 * with each shape. Fills blend over earlier ones, so their order decides what stays visible.
 */
namespace Coastborne.Engine.Ui.Art;

/// <summary>Pictures of the building resources and of the construction pieces in the building lists.</summary>
public static partial class ItemIconLibrary
{
    private static void AddBuildingPictures()
    {
        // Boards start at 30, 54 and 78 and are 18 high, which leaves gaps of 6; the middle one is
        // darker.
        Drawn["icon_lumber"] = (c, x, y) =>
        {
            for (int i = 0; i < 3; i++)
                Fill(c, x, y, Shapes.RoundedBox(16, 30 + i * 24, 96, 18, 3), Rgb(i == 1 ? 0xb07c48 : 0xc8935a));
        };
        Drawn["icon_bricks"] = (c, x, y) =>
        {
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 2; col++)
                    Fill(c, x, y, Shapes.RoundedBox(18 + col * 48 + (row % 2) * 12, 30 + row * 26, 42, 20, 2), Rgb(0xa8543e));
        };
        Drawn["icon_roof_tiles"] = (c, x, y) =>
        {
            // Tiles are 24 wide at a step of 26, so a gap of 2 separates them, and each leans 2 to
            // the right at the top.
            for (int i = 0; i < 4; i++)
                Fill(c, x, y, Shapes.Polygon(new(14 + i * 26, 96), new(38 + i * 26, 96), new(40 + i * 26, 36), new(16 + i * 26, 36)), Rgb(i % 2 == 0 ? 0x96463a : 0xb35a48));
        };
        Drawn["icon_glass"] = (c, x, y) =>
        {
            // Alpha 200 keeps the pane translucent; the highlight must follow it to stay bright.
            Fill(c, x, y, Shapes.RoundedBox(26, 22, 76, 84, 4), ColorBytes.From(170, 220, 240, 200));
            Fill(c, x, y, Shapes.Segment(new(40, 50), new(62, 30), 4), Rgb(0xf5fbff));
        };
        Drawn["icon_metal_parts"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(22, 30), new(42, 30), new(42, 86), new(98, 86), new(98, 104), new(22, 104)), Rgb(0x7e868e));
            Fill(c, x, y, Shapes.Ring(new(78, 46), 16, 6), Rgb(0x9aa3ab));
        };
        Drawn["icon_construction_foundation"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Polygon(new(64, 46), new(116, 72), new(64, 98), new(12, 72)), Rgb(0x785638));
        Drawn["icon_construction_wall"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(22, 24, 84, 80, 2), Rgb(0xaa7e52));
            Fill(c, x, y, Shapes.Segment(new(22, 64), new(106, 64), 2), Rgb(0x785638));
        };
        // The foundation's diamond moved up by 16, in a lighter brown.
        Drawn["icon_construction_ceiling"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Polygon(new(64, 30), new(116, 56), new(64, 82), new(12, 56)), Rgb(0xaa7e52));
        Drawn["icon_construction_roof"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Polygon(new(64, 20), new(118, 76), new(10, 76)), Rgb(0x96463a));
        Drawn["icon_construction_stairs"] = (c, x, y) =>
        {
            // Each step starts 22 further right and is 22 narrower, so all four end at 108: 20 +
            // 88, 42 + 66, 64 + 44, 86 + 22.
            for (int i = 0; i < 4; i++)
                Fill(c, x, y, Shapes.RoundedBox(20 + i * 22, 92 - i * 20, 88 - i * 22, 18, 1), Rgb(0xaa7e52));
        };
        Drawn["icon_construction_shaft"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedFrame(30, 14, 68, 100, 2, 8), Rgb(0xb8b6ae));
            Fill(c, x, y, Shapes.RoundedBox(44, 54, 40, 40, 2), Rgb(0x7e868e));
        };
        Drawn["icon_construction_railing"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 40, 100, 8, 2), Rgb(0xaa7e52));
            // Posts start at the rail's own top, 40, and are painted after it, so they cover it
            // where they cross.
            for (int i = 0; i < 4; i++) Fill(c, x, y, Shapes.RoundedBox(20 + i * 28, 40, 8, 60, 2), Rgb(0x785638));
        };
    }
}
