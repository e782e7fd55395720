/*
 * Describes the interface sprites as recipes whose painters run only when a caller invokes them.
 * All yields the recipes one by one; Box, Frame, Icon, Chevron and Glyph settle size and border,
 * while Star and Gear compose outlines from Shapes. Painters pass the x and y they receive to the
 * canvas and describe the shape itself in coordinates that start at the sprite's own corner, with
 * y growing downwards.
 */
using Coastborne.Engine.Rendering;
using System.Numerics;

namespace Coastborne.Engine.Ui.Art;

/// <summary>
/// The interface sprites: white shapes that widgets tint with scheme colours. Rounded boxes are sliced,
/// so one small sprite serves panels and buttons of every size.
/// </summary>
public static class UiSpriteLibrary
{
    public const string AtlasName = "UiAtlas";

    public const string White = "white";
    public const string Panel = "panel";
    public const string PanelFrame = "panel_frame";
    public const string Button = "button";
    public const string ButtonFrame = "button_frame";
    public const string Shadow = "shadow";
    public const string Bar = "bar";
    public const string Circle = "circle";
    public const string Ring = "ring";

    /// <summary>
    /// The ring's recipe and RingInnerRadius both use these values. The band runs from 26 to 30, so
    /// the fraction is 26 / 32 = 0.8125; that 32 is half the ring sprite's size of 64 and must
    /// change with it.
    /// </summary>
    private const float RingRadius = 28f;
    private const float RingThickness = 4f;

    /// <summary>The ring's inner edge as a fraction of the sprite's half-size: what lies inside it is clear of the ring.</summary>
    public const float RingInnerRadius = (RingRadius - RingThickness / 2f) / 32f;
    public const string Knob = "knob";
    public const string Tooltip = "tooltip";
    public const string GradientVertical = "gradient_vertical";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    public const string GlyphClose = "glyph_close";
    public const string GlyphCheck = "glyph_check";
    public const string GlyphPlus = "glyph_plus";
    public const string GlyphMinus = "glyph_minus";
    public const string GlyphMenu = "glyph_menu";
    public const string GlyphInfo = "glyph_info";
    public const string GlyphStar = "glyph_star";
    public const string GlyphLock = "glyph_lock";
    public const string GlyphHeart = "glyph_heart";
    public const string GlyphGear = "glyph_gear";
    public const string GlyphPlay = "glyph_play";

    private static readonly Color Ink = Color.White;

    /// <summary>
    /// Being an iterator, this creates fresh recipes on each enumeration.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        // A constant distance of -8 puts every point inside the shape, so the square is filled
        // without the margin that Box leaves.
        yield return new SpriteRecipe(White, 8, 8, 3, (c, x, y) => c.Fill(x, y, 8, 8, _ => -8f, Ink));
        // The slicing border must cover the rounded corner, or stretching would distort it: margin
        // 1 plus radius 16 makes 17, within the border of 24.
        yield return Box(Panel, 64, 16, 24);
        yield return Frame(PanelFrame, 64, 16, 24, 3);
        yield return Box(Button, 48, 12, 18);
        yield return Frame(ButtonFrame, 48, 12, 18, 3);
        yield return Box(Tooltip, 40, 10, 14);
        // The tightest fit among the boxes: margin 1 plus radius 14 uses up the border of 15 and
        // leaves 2 pixels in the middle to stretch.
        yield return Box(Bar, 32, 14, 15);
        yield return new SpriteRecipe(Shadow, 96, 96, 40, (c, x, y) =>
        {
            var box = Shapes.RoundedBox(20, 20, 56, 56, 16);
            // The box spans 20 to 76 and the falloff adds 18 on each side, so the shadow fades out
            // at 2 and 94, before the sprite ends.
            c.Paint(x, y, 96, 96, p => Ink.WithAlpha(0.55f * SmoothFalloff(box(p), 18f)));
        });
        yield return new SpriteRecipe(GradientVertical, 8, 64, 0, (c, x, y) => c.Paint(x, y, 8, 64, p => Ink.WithAlpha(1f - p.Y / 64f)));
        yield return Icon(Circle, 64, (c, x, y) => c.Fill(x, y, 64, 64, Shapes.Circle(new(32, 32), 30), Ink));
        yield return Icon(Ring, 64, (c, x, y) => c.Fill(x, y, 64, 64, Shapes.Ring(new(32, 32), RingRadius, RingThickness), Ink));
        yield return Icon(Knob, 48, (c, x, y) =>
        {
            c.Fill(x, y, 48, 48, Shapes.Circle(new(24, 24), 22), Ink);
            // A faint dark rim from radius 19 to 21, just within the disc's edge at 22; it is
            // painted second so that it lies on top.
            c.Fill(x, y, 48, 48, Shapes.Ring(new(24, 24), 20, 2), new Color(0f, 0f, 0f, 0.15f));
        });
        yield return Chevron(ArrowLeft, new(30, 12), new(16, 24), new(30, 36));
        yield return Chevron(ArrowRight, new(18, 12), new(32, 24), new(18, 36));
        yield return Chevron(ArrowUp, new(12, 30), new(24, 16), new(36, 30));
        yield return Chevron(ArrowDown, new(12, 18), new(24, 32), new(36, 18));
        yield return Glyph(GlyphClose, Shapes.Union(Shapes.Segment(new(14, 14), new(34, 34), 5), Shapes.Segment(new(34, 14), new(14, 34), 5)));
        yield return Glyph(GlyphCheck, Shapes.Union(Shapes.Segment(new(12, 25), new(20, 33), 5), Shapes.Segment(new(20, 33), new(36, 15), 5)));
        yield return Glyph(GlyphPlus, Shapes.Union(Shapes.Segment(new(24, 12), new(24, 36), 5), Shapes.Segment(new(12, 24), new(36, 24), 5)));
        yield return Glyph(GlyphMinus, Shapes.Segment(new(12, 24), new(36, 24), 5));
        yield return Glyph(GlyphMenu, Shapes.Union(Shapes.Union(Shapes.Segment(new(12, 15), new(36, 15), 4), Shapes.Segment(new(12, 24), new(36, 24), 4)), Shapes.Segment(new(12, 33), new(36, 33), 4)));
        yield return Glyph(GlyphInfo, Shapes.Subtract(Shapes.Circle(new(24, 24), 18),
            Shapes.Union(Shapes.Circle(new(24, 15), 2.8f), Shapes.Segment(new(24, 22), new(24, 33), 4.5f))));
        yield return Glyph(GlyphStar, Star(new Vector2(24, 25), 19, 8));
        // The ring's lower part sinks into the body, which starts at y = 21, so only an arch
        // stands out above it.
        yield return Glyph(GlyphLock, Shapes.Union(Shapes.RoundedBox(12, 21, 24, 18, 3), Shapes.Ring(new(24, 19), 7, 4)));
        // The triangle's upper corners lie almost on the circles: (10.6, 22) is about 7.52 from
        // (17.5, 19), against a radius of 7.5, so the outline has no visible step.
        yield return Glyph(GlyphHeart, Shapes.Union(Shapes.Union(Shapes.Circle(new(17.5f, 19), 7.5f), Shapes.Circle(new(30.5f, 19), 7.5f)),
            Shapes.Polygon(new(10.6f, 22), new(37.4f, 22), new(24, 37))));
        yield return Glyph(GlyphGear, Shapes.Subtract(Gear(new Vector2(24, 24), 14, 19, 8), Shapes.Circle(new(24, 24), 6)));
        yield return Glyph(GlyphPlay, Shapes.Polygon(new(17, 12), new(36, 24), new(17, 36)));
    }

    /// <summary>A five-pointed star as the union of its point triangles and centre.</summary>
    internal static Func<Vector2, float> Star(Vector2 centre, float outer, float inner)
    {
        Func<Vector2, float> shape = Shapes.Circle(centre, inner);
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which points up because y grows downwards, and moves on by 72
            // degrees per point.
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            float step = MathF.PI / 5f;
            var tip = centre + outer * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var left = centre + inner * new Vector2(MathF.Cos(a - step), MathF.Sin(a - step));
            var right = centre + inner * new Vector2(MathF.Cos(a + step), MathF.Sin(a + step));
            // Each point is a kite reaching back to the centre. Polygon needs it convex, which
            // holds while the inner corners lie nearer than the tip along its axis: 8 * cos 36° is
            // about 6.5, against 19.
            shape = Shapes.Union(shape, Shapes.Polygon(tip, right, centre, left));
        }
        return shape;
    }

    internal static Func<Vector2, float> Gear(Vector2 centre, float body, float teeth, int count)
    {
        Func<Vector2, float> shape = Shapes.Circle(centre, body);
        for (int i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The tooth starts inside the body, which hides its inner cap. Its outer cap has
            // radius 3, so with teeth at 19 the segment ends at 17 and the tooth reaches 20.
            shape = Shapes.Union(shape, Shapes.Segment(centre + dir * body * 0.8f, centre + dir * (teeth - 2f), 6f));
        }
        return shape;
    }

    /// <summary>
    /// Gives 1 on or inside the shape and eases to 0 at the spread, flat at both ends. Halfway, t =
    /// 0.5 gives 0.25 * 2 = 0.5.
    /// </summary>
    private static float SmoothFalloff(float distance, float spread)
    {
        if (distance <= 0f) return 1f;
        float t = Math.Clamp(1f - distance / spread, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static SpriteRecipe Box(string name, int size, float radius, int border) =>
        new(name, size, size, border, (c, x, y) => c.Fill(x, y, size, size, Shapes.RoundedBox(1, 1, size - 2, size - 2, radius), Ink));

    /// <summary>
    /// Uses the same inset rectangle as Box, so a frame with equal size and radius follows the edge
    /// of its box.
    /// </summary>
    private static SpriteRecipe Frame(string name, int size, float radius, int border, float thickness) =>
        new(name, size, size, border, (c, x, y) => c.Fill(x, y, size, size, Shapes.RoundedFrame(1, 1, size - 2, size - 2, radius, thickness), Ink));

    private static SpriteRecipe Icon(string name, int size, Action<ArtCanvas, int, int> paint) => new(name, size, size, 0, paint);

    /// <summary>
    /// Both strokes end at the tip, where their round caps merge into a smooth joint.
    /// </summary>
    private static SpriteRecipe Chevron(string name, Vector2 a, Vector2 tip, Vector2 b) =>
        Glyph(name, Shapes.Union(Shapes.Segment(a, tip, 6), Shapes.Segment(tip, b, 6)));

    private static SpriteRecipe Glyph(string name, Func<Vector2, float> shape) =>
        new(name, 48, 48, 0, (c, x, y) => c.Fill(x, y, 48, 48, shape, Ink));
}
