/*
 * Adds the painters for materials, tools, weapons, clothes and goods to the shared Drawn table.
 * The static constructor runs AddEquipmentPictures once, and each lambda runs later, when its icon
 * is painted at canvas position x, y. Shapes are given in the icon's own 128-unit square, with y
 * growing downwards. A painter works from back to front, so the order of its Fill calls decides
 * which part covers which, and parts usually overlap a little to avoid gaps.
 */
namespace Coastborne.Engine.Ui.Art;

/// <summary>Pictures of the materials, tools, weapons, clothes and goods.</summary>
public static partial class ItemIconLibrary
{
    private static void AddEquipmentPictures()
    {
        Drawn["icon_fiber"] = (c, x, y) =>
        {
            // Feet are 12 apart (x 40 to 88) and tips 17 apart (x 30 to 98), so the stalks fan out
            // around the upright middle one, where i = 2 gives x 64 at both ends.
            for (int i = 0; i < 5; i++)
                Fill(c, x, y, Shapes.Segment(new(40 + i * 12, 108), new(30 + i * 17, 22), 5), Rgb(i % 2 == 0 ? 0x8fbf4d : 0x6f9a3a));
            // The tie comes last to lie over the stalks. At its height the outer two stand near x
            // 36 and 92, inside its span of 34 to 96.
            Fill(c, x, y, Shapes.RoundedBox(34, 70, 62, 12, 5), Rgb(0xc9a45c));
        };
        Drawn["icon_rope"] = (c, x, y) =>
        {
            // A coil seen from above, its loose end hanging down in two bends.
            Fill(c, x, y, Shapes.Ring(new(64, 54), 36, 10), Rgb(0xc9a45c));
            // The middle turn is darker than its neighbours; with one colour the three rings would
            // merge into a disc.
            Fill(c, x, y, Shapes.Ring(new(64, 54), 24, 8), Rgb(0xb08d48));
            Fill(c, x, y, Shapes.Ring(new(64, 54), 13, 6), Rgb(0xc9a45c));
            // The loose end starts at (96, 70), about 36 from the coil's centre and so on the
            // outer turn. Both pieces share (82, 96), which keeps the bend closed.
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(96, 70), new(82, 96), 8), Shapes.Segment(new(82, 96), new(100, 116), 8)), Rgb(0xc9a45c));
        };
        Drawn["icon_iron_ore"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(22, 90), new(34, 44), new(70, 26), new(106, 52), new(104, 92), new(62, 106)), Rgb(0x6d6258));
            foreach (var (bx, by) in new[] { (50f, 58f), (78f, 72f), (60f, 88f), (84f, 48f) })
                Fill(c, x, y, Shapes.Circle(new(bx, by), 7), Rgb(0xc27a4a));
        };
        Drawn["icon_iron_ingot"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(18, 88), new(36, 54), new(110, 54), new(110, 88)), Rgb(0x7e8a96));
            // The top face reuses the front face's upper corners, (36, 54) and (110, 54), so the
            // two meet without a gap. Change them in both outlines.
            Fill(c, x, y, Shapes.Polygon(new(36, 54), new(50, 40), new(116, 40), new(110, 54)), Rgb(0xb6c0ca));
        };
        Drawn["icon_player_fist"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(30, 38, 68, 60, 18), Rgb(0xe0ac7e));
            // Three lines at x 48, 64 and 80 part the fist into four fingers.
            for (int i = 0; i < 3; i++) Fill(c, x, y, Shapes.Segment(new(48 + i * 16, 42), new(48 + i * 16, 62), 2), Rgb(0xb9825a));
            Fill(c, x, y, Shapes.RoundedBox(40, 96, 48, 20, 6), Rgb(0xc98f63));
        };
        Drawn["icon_torch"] = (c, x, y) =>
        {
            // The handle's upper end lies inside the flame's circle, so it goes first and the
            // flame hides where it stops.
            Fill(c, x, y, Shapes.Segment(new(54, 110), new(70, 48), 10), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Union(Shapes.Circle(new(72, 40), 18), Shapes.Polygon(new(58, 36), new(76, 6), new(88, 38))), Rgb(0xff9f43));
            Fill(c, x, y, Shapes.Circle(new(72, 40), 9), Rgb(0xffe08a));
        };
        Drawn["icon_fishing_rod"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(22, 110), new(100, 18), 6), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Segment(new(100, 18), new(104, 84), 2), Rgb(0xdfe6ee));
            // The float's top edge is at y 83 (90 - 7), just above the line's end at y 84, so the
            // two stay joined.
            Fill(c, x, y, Shapes.Circle(new(104, 90), 7), Rgb(0xe74c3c));
            Fill(c, x, y, Shapes.Ring(new(40, 90), 10, 4), Rgb(0x3b3b3b));
        };
        Drawn["icon_map_navigation_item"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(16, 30), new(48, 20), new(80, 30), new(112, 20), new(112, 98), new(80, 108), new(48, 98), new(16, 108)), Rgb(0xe9dcb5));
            // The creases run down from the outline's corners at x 48 and x 80; a corner that
            // moves needs its crease moved too.
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(48, 20), new(48, 98), 2), Shapes.Segment(new(80, 30), new(80, 108), 2)), Rgb(0xb8a77c));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(56, 54), new(72, 70), 4), Shapes.Segment(new(72, 54), new(56, 70), 4)), Rgb(0xc0392b));
        };
        Drawn["icon_car_repair_kit"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(18, 44, 92, 62, 10), Rgb(0xd35400));
            Fill(c, x, y, Shapes.RoundedFrame(46, 28, 36, 24, 6, 6), Rgb(0x3b3b3b));
            Fill(c, x, y, Shapes.Segment(new(40, 76), new(88, 76), 8), Rgb(0xf5f5f5));
        };
        Drawn["icon_pistol"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(18, 40, 92, 22, 5), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.Polygon(new(74, 58), new(100, 58), new(94, 108), new(72, 108)), Rgb(0x2b3139));
            Fill(c, x, y, Shapes.Ring(new(66, 70), 8, 3), Rgb(0x2b3139));
        };
        Drawn["icon_pistol_ammo"] = (c, x, y) =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Rounds start at x 34, 58 and 82. Each is 18 wide, which leaves gaps of 6.
                float bx = 34 + i * 24;
                Fill(c, x, y, Shapes.RoundedBox(bx, 56, 18, 48, 3), Rgb(0xd4a20b));
                // The bullet is a circle as wide as the case, with a square-cornered box below it.
                // The box reaches y 58, past the case's top at 56, so no notch shows beside the
                // round nose.
                Fill(c, x, y, Shapes.Union(Shapes.Circle(new(bx + 9, 50), 9), Shapes.RoundedBox(bx, 48, 18, 10, 0)), Rgb(0xa7b1bc));
            }
        };
        Drawn["icon_bow"] = (c, x, y) =>
        {
            // Cuts away the part of the ring left of its centre at x 34, which leaves the right
            // half as the bow's limbs. The box starts at -40 because the ring reaches left of the
            // icon's edge (34 - 50 = -16).
            Fill(c, x, y, Shapes.Subtract(Shapes.Ring(new(34, 64), 50, 8), Shapes.RoundedBox(-40, 0, 74, 128, 0)), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Segment(new(38, 16), new(38, 112), 2), Rgb(0xf3eee4));
        };
        Drawn["icon_arrow"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(24, 104), new(96, 32), 4), Rgb(0x8a5a36));
            // The shaft ends at (96, 32), the exact middle of the head's back edge from (88, 24)
            // to (104, 40), so the head sits straight on it.
            Fill(c, x, y, Shapes.Polygon(new(88, 24), new(110, 18), new(104, 40)), Rgb(0xa7b1bc));
            // Both vanes share the shaft points (24, 104) and (34, 94), and their outer corners
            // (20, 86) and (42, 108) mirror each other across the shaft.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(24, 104), new(20, 86), new(34, 94)), Shapes.Polygon(new(24, 104), new(42, 108), new(34, 94))), Rgb(0xe74c3c));
        };
        Drawn["icon_crossbow"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Segment(new(64, 116), new(64, 22), 7), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.Subtract(Shapes.Ring(new(64, 78), 46, 7), Shapes.RoundedBox(0, 40, 128, 100, 0)), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.Union(Shapes.Segment(new(22, 58), new(64, 74), 2), Shapes.Segment(new(106, 58), new(64, 74), 2)), Rgb(0xf3eee4));
            Fill(c, x, y, Shapes.RoundedBox(52, 96, 24, 12, 3), Rgb(0x54351f));
        };
        Drawn["icon_crossbow_bolt"] = (c, x, y) =>
        {
            for (int i = 0; i < 2; i++)
            {
                // Shifts the second bolt 20 to the right. Every x below has to add d, or that part
                // would stay behind with the first bolt.
                float d = i * 20;
                Fill(c, x, y, Shapes.Segment(new(30 + d, 100), new(82 + d, 32), 4), Rgb(0x8a5a36));
                Fill(c, x, y, Shapes.Polygon(new(78 + d, 28), new(94 + d, 20), new(88 + d, 38)), Rgb(0xa7b1bc));
                Fill(c, x, y, Shapes.Polygon(new(30 + d, 100), new(28 + d, 86), new(40 + d, 92)), Rgb(0x2b2b2b));
            }
        };
        Drawn["icon_rocket_launcher"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(8, 44, 112, 26, 6), Rgb(0x54603a));
            // At 34 high against the tube's 26, this end piece stands out by 4 above and below.
            Fill(c, x, y, Shapes.RoundedBox(104, 40, 14, 34, 3), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(44, 70, 14, 30, 3), Shapes.RoundedBox(70, 70, 12, 22, 3)), Rgb(0x2b3139));
            Fill(c, x, y, Shapes.RoundedBox(36, 32, 10, 14, 2), Rgb(0x2b3139));
        };
        Drawn["icon_rocket"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(20, 54, 70, 20, 4), Rgb(0x54603a));
            Fill(c, x, y, Shapes.Polygon(new(88, 52), new(100, 54), new(114, 64), new(100, 74), new(88, 76)), Rgb(0xc8462a));
            // The fins mirror each other about y 64, the body's centre line: 40 pairs with 88, and
            // 54 with 74.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(14, 40), new(34, 54), new(24, 54)), Shapes.Polygon(new(14, 88), new(24, 74), new(34, 74))), Rgb(0x3d4650));
        };
        Drawn["icon_shotgun"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(6, 66), new(34, 56), new(40, 72), new(12, 88)), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.RoundedBox(34, 54, 28, 18, 3), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.RoundedBox(58, 54, 64, 8, 2), Rgb(0x2b3139));
            Fill(c, x, y, Shapes.RoundedBox(70, 63, 30, 10, 3), Rgb(0x6e4a2c));
        };
        Drawn["icon_shotgun_shell"] = (c, x, y) =>
        {
            for (int i = 0; i < 3; i++)
            {
                float bx = 30 + i * 26;
                Fill(c, x, y, Shapes.RoundedBox(bx, 36, 20, 52, 4), Rgb(0xc0392b));
                // The brass base starts 1 further left and is 2 wider than the hull, so it shows a
                // lip on both sides. It also covers the hull's last 4 units, y 84 to 88.
                Fill(c, x, y, Shapes.RoundedBox(bx - 1, 84, 22, 16, 2), Rgb(0xd4a20b));
            }
        };
        Drawn["icon_sniper_rifle"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Polygon(new(4, 68), new(32, 60), new(36, 74), new(10, 90)), Rgb(0x8a5a36));
            Fill(c, x, y, Shapes.RoundedBox(32, 60, 34, 14, 3), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.RoundedBox(64, 63, 60, 5, 2), Rgb(0x2b3139));
            Fill(c, x, y, Shapes.RoundedBox(36, 44, 36, 12, 5), Rgb(0x2b3139));
            // The lens sits on the scope's right end (36 + 36 = 72) at its mid-height (44 + 6 =
            // 50), so it follows any change to the scope's box.
            Fill(c, x, y, Shapes.Circle(new(72, 50), 4), Rgb(0x5dade2));
        };
        Drawn["icon_rifle_ammo"] = (c, x, y) =>
        {
            for (int i = 0; i < 3; i++)
            {
                float bx = 36 + i * 22;
                Fill(c, x, y, Shapes.RoundedBox(bx, 50, 14, 58, 2), Rgb(0xd4a20b));
                // The tip's base is the case's top edge at y 50, and its point is centred at bx +
                // 7, half the case's width of 14.
                Fill(c, x, y, Shapes.Polygon(new(bx, 50), new(bx + 7, 22), new(bx + 14, 50)), Rgb(0xb87333));
            }
        };
        Drawn["icon_grenade_launcher"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(40, 46, 76, 28, 8), Rgb(0x54603a));
            Fill(c, x, y, Shapes.RoundedBox(10, 54, 34, 14, 3), Rgb(0x3d4650));
            Fill(c, x, y, Shapes.RoundedBox(52, 72, 14, 30, 3), Rgb(0x2b3139));
            Fill(c, x, y, Shapes.Ring(new(112, 60), 12, 4), Rgb(0x2b3139));
        };
        Drawn["icon_grenade"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 70), 34), Rgb(0x54603a));
            // The band spans the full diameter, x 30 to 98 (64 - 34 to 64 + 34); a new radius
            // needs a new band.
            Fill(c, x, y, Shapes.RoundedBox(30, 64, 68, 10, 2), Rgb(0xc8462a));
            Fill(c, x, y, Shapes.RoundedBox(54, 26, 20, 14, 3), Rgb(0x3d4650));
        };
        Drawn["icon_modern_shirt"] = (c, x, y) =>
        {
            // Convex pieces: the polygon fill draws only convex outlines whole.
            Fill(c, x, y, Shapes.Union(Shapes.Union(Shapes.RoundedBox(38, 22, 52, 86, 4), Shapes.Polygon(new(44, 22), new(16, 42), new(28, 60), new(40, 50))),
                Shapes.Polygon(new(84, 22), new(88, 50), new(100, 60), new(112, 42))), Rgb(0x2e86de));
            Fill(c, x, y, Shapes.Polygon(new(52, 22), new(76, 22), new(64, 36)), Rgb(0x1b5a9c));
        };
        Drawn["icon_modern_jeans"] = (c, x, y) =>
        {
            // Two convex legs overlap by 4 at the waist (x 62 to 66) and narrow apart from there.
            // Their inner edges cross at about y 41, which forms the crotch without a concave
            // outline.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(36, 18), new(66, 18), new(58, 110), new(28, 110)), Shapes.Polygon(new(62, 18), new(92, 18), new(100, 110), new(70, 110))),
                Rgb(0x34558b));
            Fill(c, x, y, Shapes.RoundedBox(36, 18, 56, 10, 2), Rgb(0x243c63));
        };
        Drawn["icon_modern_boots"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Union(Shapes.RoundedBox(30, 20, 36, 70, 6), Shapes.RoundedBox(30, 72, 76, 30, 10)), Rgb(0x6b4423));
            Fill(c, x, y, Shapes.RoundedBox(26, 98, 84, 10, 4), Rgb(0x2b2b2b));
        };
        Drawn["icon_straw_hat"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(10, 70, 108, 22, 11), Rgb(0xe2c46b));
            // The crown goes over the brim and covers its upper edge from y 70 to 80, so it seems
            // to stand in front.
            Fill(c, x, y, Shapes.RoundedBox(36, 34, 56, 46, 18), Rgb(0xd9b457));
            Fill(c, x, y, Shapes.RoundedBox(36, 60, 56, 10, 2), Rgb(0xc0392b));
        };
        Drawn["icon_car_wheel_5"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 48), Rgb(0x2b2b2b));
            Fill(c, x, y, Shapes.Circle(new(64, 64), 26), Rgb(0xb6c0ca));
            for (int i = 0; i < 5; i++)
            {
                // Bolts sit 72 degrees apart, the first at (79, 64). They reach 15 + 4 = 19 from
                // the centre, well inside the hub's radius of 26.
                float a = i * MathF.Tau / 5f;
                Fill(c, x, y, Shapes.Circle(new(64 + 15 * MathF.Cos(a), 64 + 15 * MathF.Sin(a)), 4), Rgb(0x6f7a86));
            }
        };
        Drawn["icon_christmas_tree"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(56, 96, 16, 18, 2), Rgb(0x6b4423));
            // The tiers overlap between y 40 and 62 and are joined in one fill. The lower one ends
            // at y 100 and hides the trunk's top, which starts at 96.
            Fill(c, x, y, Shapes.Union(Shapes.Polygon(new(64, 14), new(96, 62), new(32, 62)), Shapes.Polygon(new(64, 40), new(108, 100), new(20, 100))), Rgb(0x1e8449));
            Fill(c, x, y, UiSpriteLibrary.Star(new(64, 16), 12, 5), Rgb(0xf1c40f));
        };
        Drawn["icon_white_wall_paint"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.RoundedBox(26, 40, 76, 70, 8), Rgb(0xb6c0ca));
            Fill(c, x, y, Shapes.RoundedBox(26, 34, 76, 20, 8), Rgb(0xf5f5f5));
            // The box removes the ring below its centre at y 40, so just the upper arc remains as
            // the bucket's handle.
            Fill(c, x, y, Shapes.Subtract(Shapes.Ring(new(64, 40), 34, 4), Shapes.RoundedBox(0, 40, 128, 88, 0)), Rgb(0x3b3b3b));
        };
    }
}
