/*
 * Adds the painters for the empty wear slots and the container panels to the shared Drawn table.
 * The static constructor calls AddPlacePictures once, and the lambdas run later, when an icon is
 * painted. The slot pictures share one translucent white, so whatever lies behind an empty slot
 * shows through them. The container pictures use solid colours and rely on fill order, with
 * details painted last.
 */
namespace Coastborne.Engine.Ui.Art;

/// <summary>Pictures of the wear slots (pale outlines on an empty slot) and of the containers' panels.</summary>
public static partial class ItemIconLibrary
{
    private static void AddPlacePictures()
    {
        // Computed once and captured by the slot lambdas, so one edit here changes the strength of
        // them all. The last byte, 110 of 255, gives roughly 43 percent opacity.
        var slot = ColorBytes.From(255, 255, 255, 110);
        Drawn["icon_slot_head"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(14, 72, 100, 18, 9), slot);
            Fill(c, x, y, Shapes.RoundedBox(38, 36, 52, 44, 18), slot);
        };
        Drawn["icon_slot_body"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Polygon(new(44, 22), new(84, 22), new(112, 42), new(100, 60), new(90, 54), new(90, 108), new(38, 108), new(38, 54), new(28, 60), new(16, 42)), slot);
        Drawn["icon_slot_legs"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Polygon(new(36, 18), new(92, 18), new(100, 110), new(72, 110), new(64, 50), new(56, 110), new(28, 110)), slot);
        // The two boxes overlap, so they are joined and filled once; two fills in a translucent
        // colour would leave a brighter patch.
        Drawn["icon_slot_feet"] = (c, x, y) =>
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(30, 20, 36, 70, 6), Shapes.RoundedBox(30, 72, 76, 34, 10)), slot);
        Drawn["icon_slot_backpack"] = (c, x, y) =>
        {
            // The loop and the bag use the same numbers as icon_backpack, so a change to one
            // picture needs the same change in the other.
            Fill(c, x, y, Shapes.Ring(new(64, 34), 14, 6), slot);
            Fill(c, x, y, Shapes.RoundedBox(28, 34, 72, 78, 18), slot);
        };
        Drawn["icon_storage_box"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(16, 40, 96, 68, 6), Rgb(0x9b6b3d));
            Fill(c, x, y, Shapes.RoundedBox(12, 30, 104, 22, 6), Rgb(0x7d5230));
            // The lock spans y 44 to 60 and so straddles the lid's lower edge at 52; it must be
            // painted after both the body and the lid.
            Fill(c, x, y, Shapes.RoundedBox(56, 44, 16, 16, 3), Rgb(0xd4a20b));
        };
        Drawn["icon_inbox"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(16, 30, 96, 70, 8), Rgb(0xf5f5f5));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(20, 36), new(64, 70), 6), Shapes.Segment(new(64, 70), new(108, 36), 6)), Rgb(0x2e86de));
        };
        Drawn["icon_lootbox"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(16, 46, 96, 60, 8), Rgb(0x576574));
            Fill(c, x, y, Shapes.RoundedBox(16, 28, 96, 24, 10), Rgb(0x3d4650));
            Fill(c, x, y, UiSpriteLibrary.Star(new(64, 76), 18, 8), Rgb(0xf1c40f));
        };
        Drawn["icon_campfire"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(24, 104), new(104, 84), 10), Shapes.Segment(new(24, 84), new(104, 104), 10)), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(64, 70), 20), Shapes.Polygon(new(46, 66), new(64, 18), new(82, 66))), Rgb(0xff9f43));
            Fill(c, x, y, Shapes.Circle(new(64, 74), 10), Rgb(0xffe08a));
        };
        Drawn["icon_workbench"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(12, 44, 104, 18, 4), Rgb(0xc8935a));
            // Legs start at y 60, 2 above the top's lower edge, so they join it. They mirror each
            // other about x 64.
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(22, 60, 12, 50, 2), Shapes.RoundedBox(94, 60, 12, 50, 2)), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Segment(new(48, 38), new(80, 18), 6), Rgb(0x6f7a86));
        };
        Drawn["icon_furnace"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(20, 110), new(30, 30), new(98, 30), new(108, 110)), Rgb(0x8d939b));
            Fill(c, x, y, Shapes.RoundedBox(44, 66, 40, 34, 12), Rgb(0x2b2b2b));
            Fill(c, x, y, Shapes.Circle(new(64, 90), 10), Rgb(0xff9f43));
        };
        Drawn["icon_building_plot"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(64, 40), new(116, 70), new(64, 100), new(12, 70)), Rgb(0x10ac84));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(64, 18), new(64, 66), 4), Shapes.Polygon(new(64, 18), new(90, 28), new(64, 38))), Rgb(0xee5253));
        };
    }
}
