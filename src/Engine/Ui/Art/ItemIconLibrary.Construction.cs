/*
 * Registers the drawing routines for the building plot's items, most of them written out here and
 * the paint cans through one shared helper. The routines capture the palette declared at the top
 * of the method and run later, when an icon is painted at a given position. Each builds its
 * picture from back to front, because a later fill blends over an earlier one. Parts that touch
 * usually overlap by a few pixels, so their soft edges leave no seam.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Ui.Art;

/// <summary>Pictures of the building plot's things: the generator, lamps and switch, doors and windows, paints, decor and the builder's tools.</summary>
public static partial class ItemIconLibrary
{
    private static void AddConstructionPictures()
    {
        // These colours are shared by several pictures, so changing one recolours them all: brass,
        // for example, appears in the three lamps and on the door.
        var brass = Rgb(0xb08c46);
        var shade = Rgb(0xece2c8);
        var glow = Rgb(0xffe08a);
        var steel = Rgb(0x8d939b);
        var dark = Rgb(0x34383c);
        var wood = Rgb(0xa8743f);
        var lightWood = Rgb(0xc8935a);
        Drawn["icon_generator"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 92, 100, 14, 3), dark);
            // The body ends at 94 and the base starts at 92; the part above ends at 46 and the
            // body starts at 44. Both overlaps of 2 close the joints.
            Fill(c, x, y, Shapes.RoundedBox(20, 44, 88, 50, 6), Rgb(0xd6aa26));
            Fill(c, x, y, Shapes.RoundedBox(30, 28, 44, 18, 4), Rgb(0xd6aa26));
            Fill(c, x, y, Shapes.Polygon(new(70, 52), new(58, 72), new(66, 72), new(60, 88), new(78, 64), new(69, 64), new(76, 52)), dark);
        };
        Drawn["icon_floor_lamp"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(42, 104, 44, 10, 4), dark);
            Fill(c, x, y, Shapes.Segment(new(64, 40), new(64, 106), 5), brass);
            Fill(c, x, y, Shapes.Circle(new(64, 52), 10), glow);
            // The shade comes after the bulb and hides its top: the bulb spans 42 to 62 and the
            // shade ends at 46, so the lower 16 pixels glow.
            Fill(c, x, y, Shapes.Polygon(new(46, 18), new(82, 18), new(94, 46), new(34, 46)), shade);
        };
        Drawn["icon_wall_lamp"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(18, 40, 16, 48, 4), brass);
            Fill(c, x, y, Shapes.Segment(new(30, 64), new(62, 64), 6), brass);
            Fill(c, x, y, Shapes.Circle(new(76, 72), 12), glow);
            Fill(c, x, y, Shapes.Polygon(new(56, 36), new(96, 36), new(108, 64), new(44, 64)), shade);
        };
        Drawn["icon_ceiling_lamp"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(44, 12, 40, 10, 3), brass);
            Fill(c, x, y, Shapes.Segment(new(64, 20), new(64, 52), 4), dark);
            // The bulb spans 74 to 98 and the shade painted next ends at 82, so the light shows
            // only below it.
            Fill(c, x, y, Shapes.Circle(new(64, 86), 12), glow);
            Fill(c, x, y, Shapes.Polygon(new(50, 50), new(78, 50), new(102, 82), new(26, 82)), shade);
        };
        Drawn["icon_wall_switch"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(34, 20, 60, 88, 8), Rgb(0xe8e8e4));
            // Uses the same rectangle and corner radius as the plate, so it outlines the plate;
            // change both together.
            Fill(c, x, y, Shapes.RoundedFrame(34, 20, 60, 88, 8, 3), steel);
            Fill(c, x, y, Shapes.RoundedBox(52, 40, 24, 48, 4), dark);
            // Inset by 3 from the slot's left, top and right edges, so the rocker sits in its
            // upper half.
            Fill(c, x, y, Shapes.RoundedBox(55, 43, 18, 20, 3), steel);
        };
        Drawn["icon_wiring_tool"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Ring(new(50, 64), 30, 10), Rgb(0xd35400));
            Fill(c, x, y, Shapes.Segment(new(78, 60), new(112, 30), 5), Rgb(0xd35400));
            // A union makes the two prongs one shape, blended in a single fill.
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(108, 30), new(118, 22), 4), Shapes.Segment(new(112, 36), new(120, 30), 4)), Rgb(0xc08a3e));
        };
        Drawn["icon_furniture_packer"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(18, 44, 92, 64, 6), Rgb(0xc49a6c));
            // The strip runs from 58 to 70, centred on the box, whose middle is 18 + 92 / 2 = 64.
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(58, 44, 12, 64, 0), Shapes.Polygon(new(18, 44), new(40, 24), new(110, 24), new(110, 44))), Rgb(0x9a7650));
            Fill(c, x, y, Shapes.Segment(new(36, 80), new(92, 80), 4), Rgb(0x6b4f33));
        };
        Drawn["icon_sledgehammer"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(30, 110), new(82, 40), 7), wood);
            // Painted after the handle, whose upper end at (82, 40) lies inside the head and is
            // hidden by it.
            Fill(c, x, y, Shapes.Polygon(new(60, 22), new(104, 50), new(90, 70), new(46, 42)), steel);
        };
        Drawn["icon_crowbar"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(34, 104), new(88, 28), 7), Rgb(0xc0392b));
            // Both hooks start exactly at the shaft's end points, so moving the shaft means moving
            // them too.
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(88, 28), new(104, 30), 6), Shapes.Segment(new(34, 104), new(22, 110), 6)), Rgb(0xc0392b));
        };
        Drawn["icon_wooden_door"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(36, 12, 56, 104, 4), wood);
            Fill(c, x, y, Shapes.Union(Shapes.RoundedFrame(44, 20, 40, 36, 3, 3), Shapes.RoundedFrame(44, 64, 40, 42, 3, 3)), lightWood);
            Fill(c, x, y, Shapes.Circle(new(80, 64), 4), brass);
        };
        Drawn["icon_wooden_window"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(20, 20, 88, 88, 4), Rgb(0x9fd3f0));
            // The frame and two crossing bars are joined into one shape over the glass. The bars
            // span 60 to 68, centred on 64 like the pane.
            Fill(c, x, y, Shapes.Union(Shapes.RoundedFrame(20, 20, 88, 88, 4, 8), Shapes.Union(Shapes.RoundedBox(60, 20, 8, 88, 0), Shapes.RoundedBox(20, 60, 88, 8, 0))), lightWood);
        };
        Drawn["icon_garage_door"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 24, 100, 86, 4), steel);
            // Grooves start at 34, 53, 72 and 91, and the last ends at 95, inside the door's lower
            // edge of 110.
            for (int i = 0; i < 4; i++) Fill(c, x, y, Shapes.RoundedBox(20, 34 + i * 19, 88, 4, 1), Rgb(0x6f757d));
        };
        AddPaintPicture("icon_white_wall_paint", Rgb(0xf4f4f0));
        AddPaintPicture("icon_blue_wall_paint", Rgb(0x3f7cc4));
        AddPaintPicture("icon_ceiling_plaster", Rgb(0xe6ddd0));
        AddPaintPicture("icon_brick_finish", Rgb(0xa4503a));
        Drawn["icon_wood_floor_boards"] = (c, x, y) =>
        {
            // Boards are 20 high at a step of 23, leaving gaps of 3; the last one ends at 109.
            for (int i = 0; i < 4; i++) Fill(c, x, y, Shapes.RoundedBox(16, 20 + i * 23, 96, 20, 2), i % 2 == 0 ? lightWood : wood);
        };
        Drawn["icon_tile_floor"] = (c, x, y) =>
        {
            for (int i = 0; i < 3; i++)
                for (int j = 0; j < 3; j++) Fill(c, x, y, Shapes.RoundedBox(18 + i * 32, 18 + j * 32, 28, 28, 3), (i + j) % 2 == 0 ? Rgb(0xe0e4e8) : Rgb(0x7f8c8d));
        };
        Drawn["icon_wooden_chair"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(40, 14, 12, 96, 3), wood);
            Fill(c, x, y, Shapes.RoundedBox(40, 62, 52, 12, 3), lightWood);
            // The front leg ends level with the seat at 92 and with the tall back piece at 110, so
            // the chair stands even.
            Fill(c, x, y, Shapes.RoundedBox(82, 62, 10, 48, 3), wood);
        };
        Drawn["icon_wooden_table"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(12, 40, 104, 14, 4), lightWood);
            // Legs start at 52, 2 above the lower edge of the top, so no gap shows between them.
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(22, 52, 10, 56, 2), Shapes.RoundedBox(96, 52, 10, 56, 2)), wood);
        };
        Drawn["icon_rug"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(16, 34, 96, 60, 6), Rgb(0xa93226));
            // Inset by 8 on every side of the rug: 96 - 16 = 80 wide and 60 - 16 = 44 high.
            Fill(c, x, y, Shapes.RoundedFrame(24, 42, 80, 44, 4, 4), Rgb(0xf5b041));
        };
        Drawn["icon_vase"] = (c, x, y) =>
        {
            // Neck and belly are one union, so no edge shows where the neck, ending at 64, runs
            // into the circle that starts at 52.
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(64, 80), 28), Shapes.RoundedBox(52, 24, 24, 40, 6)), Rgb(0x2e86c1));
            Fill(c, x, y, Shapes.RoundedBox(46, 20, 36, 10, 4), Rgb(0x1f618d));
        };
        Drawn["icon_wall_shelf"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 60, 100, 12, 3), lightWood);
            // The brackets mirror each other about x = 64: 24 pairs with 104 and 36 with 92.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(24, 72), new(36, 72), new(24, 96)), Shapes.Polygon(new(92, 72), new(104, 72), new(104, 96))), wood);
            // Both upright pieces end at 60, the top of the shelf: 34 + 26 and 28 + 32. Keep that
            // sum when changing a height.
            Fill(c, x, y, Shapes.RoundedBox(34, 34, 16, 26, 2), Rgb(0x27ae60));
            Fill(c, x, y, Shapes.RoundedBox(54, 28, 14, 32, 2), Rgb(0xc0392b));
        };
    }

    /// <summary>
    /// Registers one can picture under the given name; the routine captures the colour, which is
    /// all that differs between the cans.
    /// </summary>
    private static void AddPaintPicture(string name, Color colour) => Drawn[name] = (c, x, y) =>
    {
        Fill(c, x, y, Shapes.RoundedBox(30, 40, 68, 70, 8), Rgb(0x7f8c8d));
        // Same left edge, width and radius as the can but only 26 high, so the colour covers 40 to
        // 66 and the grey stays visible below.
        Fill(c, x, y, Shapes.RoundedBox(30, 40, 68, 26, 8), colour);
        Fill(c, x, y, Shapes.Segment(new(34, 40), new(94, 40), 4), Rgb(0x5d6d7e));
        Fill(c, x, y, Shapes.Ring(new(64, 34), 24, 3), Rgb(0x5d6d7e));
    };
}
