/*
 * Paints the widgets of one UI tree over the finished frame, in the order the tree lists them.
 * Draw finds the root, lets it prepare, then sets the clip for each visible widget and hands it to
 * the method for its kind: sprite, label, camera picture or disc. UI coordinates have y pointing
 * up, so positions go through the root's UiToScreen before they reach raylib. Rotated sprites and
 * labels are laid out unrotated and turned by a matrix pushed around their drawing. Atlas textures
 * are loaded on first use and kept until Dispose, and the current scissor is remembered so that it
 * changes only when the clip does.
 */
using System.Numerics;
using Coastborne.Engine.Raylib.Rendering;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Raylib_cs;
using EngineColor = Coastborne.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI tree after the 3D pass: sprites from the atlas textures (simple, sliced, filled), labels in the
/// interface font, cameras' render textures, each clip region as a scissor rectangle. Call <see cref="Draw"/> once per frame inside the
/// frame's drawing, after the world.
/// </summary>
public sealed unsafe class RaylibUiRenderer : IOverlayDrawer, IDisposable
{
    public const int Order = 1000;

    /// <summary>
    /// Keyed by atlas name, so two atlases with the same name would share one picture.
    /// </summary>
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    /// <summary>Atlas pictures loaded so far, for the developer's figures.</summary>
    public int LoadedTextures => textures.Count;
    /// <summary>
    /// Shared by the radial fill and the disc to avoid allocating per widget; each clears it before
    /// use.
    /// </summary>
    private readonly List<UiFillVertex> radialTriangles = new();
    private readonly RaylibFontSet fonts;
    private readonly Func<UiRoot?> findRoot;
    private readonly RenderTargets? targets;
    /// <summary>
    /// The clip now in force, in UI coordinates, or null for none. It must match raylib's own
    /// state, so change the scissor only through SetScissor.
    /// </summary>
    private UiRect? scissor;

    /// <param name="targets">Where cameras' render textures live, for texture views; none draws them blank.</param>
    /// <param name="findRoot">How to find the UI root to draw; the first in the loaded scenes unless given.</param>
    internal RaylibUiRenderer(RenderTargets? targets = null, Func<UiRoot?>? findRoot = null)
    {
        this.targets = targets;
        // Loading fonts uploads textures, so the window must exist before this object is made.
        fonts = new RaylibFontSet();
        // The toolkit then measures text with the same advances DrawLabel steps by, so laid-out
        // widths match what is drawn.
        UiFonts.Metrics = fonts;
        this.findRoot = findRoot ?? UiRoot.FindFirst;
    }

    public int OverlayOrder => Order;

    public void DrawOverlay() => Draw();

    public void Draw()
    {
        var root = findRoot();
        if (root is null) return;
        root.PrepareDraw();
        var items = root.Tree.Widgets;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = item.FinalColor;
            // 0.002 is about half a step of an 8-bit alpha (0.002 * 255 = 0.51), so what is
            // skipped could hardly be seen.
            if (color.A <= 0.002f) continue;
            SetScissor(root, item.Clipped ? item.Clip : null);
            switch (item.Widget)
            {
                case UiSprite sprite:
                    DrawSprite(root, sprite, color);
                    break;
                case UiLabel label:
                    DrawLabel(root, label, color);
                    break;
                case UiTexture view:
                    DrawTextureView(root, view, color);
                    break;
                case UiSpriteDisc disc:
                    DrawDisc(root, disc, color);
                    break;
            }
        }
        // Ends the last clip, so it does not cut whatever is drawn after the UI.
        SetScissor(root, null);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Rl.UnloadTexture(texture);
        textures.Clear();
        fonts.Dispose();
    }

    private void SetScissor(UiRoot root, UiRect? clip)
    {
        // Neighbouring widgets often share a clip, and each scissor change makes raylib flush its
        // batch. Comparing in UI units is enough because Draw ends each frame with no clip, so a
        // resized window gets fresh screen rectangles.
        if (scissor == clip) return;
        if (scissor is not null) Rl.EndScissorMode();
        scissor = clip;
        if (clip is not { } c) return;
        var topLeft = root.UiToScreen(new Vector2(c.Left, c.Top));
        var bottomRight = root.UiToScreen(new Vector2(c.Right, c.Bottom));
        Rl.BeginScissorMode((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(bottomRight.X - topLeft.X), (int)MathF.Ceiling(bottomRight.Y - topLeft.Y));
    }

    /// <summary>
    /// Converts both corners rather than scaling the size: UI y points up and screen y down, and
    /// taking the top-left and bottom-right keeps width and height positive.
    /// </summary>
    private static Rectangle ScreenRect(UiRoot root, UiRect rect)
    {
        var topLeft = root.UiToScreen(new Vector2(rect.Left, rect.Top));
        var bottomRight = root.UiToScreen(new Vector2(rect.Right, rect.Bottom));
        return new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    /// <summary>
    /// Clamps first, as a value outside 0 to 1 would not fit a byte, then adds 0.5 to round: 0.5
    /// becomes 127.5 + 0.5 = 128.
    /// </summary>
    private static RaylibColor ToRaylib(EngineColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    private Texture2D? TextureOf(UiAtlas atlas)
    {
        if (textures.TryGetValue(atlas.Name, out var texture)) return texture;
        string? file = UiAtlasLibrary.TextureFile(atlas);
        // Not stored, so an atlas without a file is looked up again on the next draw.
        if (file is null) return null;
        texture = Rl.LoadTexture(file);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[atlas.Name] = texture;
        return texture;
    }

    /// <summary>Render textures are upside down to the screen, hence the negative source height.</summary>
    private void DrawTextureView(UiRoot root, UiTexture view, EngineColor color)
    {
        // Draws nothing until the camera's target exists.
        if (view.Texture is not { } texture || targets is null || !targets.TryGet(texture, out var target)) return;
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rl.DrawTexturePro(target.Texture, source, ScreenRect(root, view.WorldRect), Vector2.Zero, 0f, ToRaylib(color));
    }

    private void DrawSprite(UiRoot root, UiSprite sprite, EngineColor color)
    {
        // A sprite without atlas, sprite data or picture is skipped before any matrix is pushed.
        if (sprite.Atlas is not { } atlas || sprite.SpriteData is not { } data || TextureOf(atlas) is not { } texture) return;
        var dst = ScreenRect(root, sprite.GetUnrotatedWorldRect(out var pivot, out float rotation));
        bool turned = BeginTurn(root, pivot, rotation);
        var src = new Rectangle(data.X, data.Y, data.Width, data.Height);
        var tint = ToRaylib(color);
        // The order of the cases matters: a linear fill with borders must be caught before the
        // plain fill at the end, which would stretch its corners. A sliced sprite without borders
        // falls to the default and is simply stretched.
        switch (sprite.Type)
        {
            case UiSpriteType.Sliced when data.HasBorder:
                // Dividing by the adjustment turns UI units into screen pixels, as DrawLabel does
                // for font sizes: a border of 12 at scale 1 and adjustment 0.5 is 24 pixels wide.
                DrawSliced(texture, data, dst, sprite.BorderScale / root.PixelSizeAdjustment, tint, dst);
                break;
            case UiSpriteType.Filled when data.HasBorder && sprite.FillDirection != UiFillDirection.Radial360:
                // A bar keeps its rounded ends: the sliced sprite is cut to the filled part.
                if (sprite.FillAmount > 0f)
                    DrawSliced(texture, data, dst, sprite.BorderScale / root.PixelSizeAdjustment, tint, FillRect(dst, sprite.FillAmount, sprite.FillDirection, sprite.InvertFill));
                break;
            case UiSpriteType.Filled when sprite.FillDirection == UiFillDirection.Radial360:
                DrawRadial(texture, data, src, dst, sprite.BorderScale / root.PixelSizeAdjustment, sprite.FillAmount, sprite.InvertFill, tint);
                break;
            case UiSpriteType.Filled:
                DrawLinearFill(texture, src, dst, sprite.FillAmount, sprite.FillDirection, sprite.InvertFill, tint);
                break;
            default:
                Rl.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
                break;
        }
        // Each path through the switch must reach this, or the pushed matrix would turn the
        // widgets that follow.
        EndTurn(turned);
    }

    /// <summary>
    /// Turns what is drawn next about the widget's position: rlgl applies its matrix to every vertex, so each way of
    /// drawing a sprite or a label turns alike. UI angles count counter-clockwise with y up; the screen's y points down.
    /// </summary>
    private static bool BeginTurn(UiRoot root, Vector2 pivot, float rotationDegrees)
    {
        // Returns whether a matrix was pushed; pass the result to EndTurn so that pushes and pops
        // stay paired.
        if (rotationDegrees == 0f) return false;
        var centre = root.UiToScreen(pivot);
        Rlgl.PushMatrix();
        // The call nearest the drawing acts on a vertex first: the pivot moves to the origin, the
        // turn happens there, then the pivot moves back. The scissor is not affected and stays
        // upright.
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Rotatef(-rotationDegrees, 0f, 0f, 1f);
        Rlgl.Translatef(-centre.X, -centre.Y, 0f);
        return true;
    }

    private static void EndTurn(bool turned)
    {
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>The part of a rectangle a linear fill shows: from the left or bottom, from the right or top when inverted.</summary>
    private static Rectangle FillRect(Rectangle dst, float amount, UiFillDirection direction, bool invert)
    {
        // With X 100, width 200 and amount 0.25, a normal fill covers 100 to 150 and an inverted
        // one 250 to 300. Any direction but horizontal counts as vertical. The amount is not
        // clamped, so it should lie in 0 to 1.
        if (direction == UiFillDirection.Horizontal)
            return new Rectangle(invert ? dst.X + dst.Width * (1f - amount) : dst.X, dst.Y, dst.Width * amount, dst.Height);
        return new Rectangle(dst.X, invert ? dst.Y : dst.Y + dst.Height * (1f - amount), dst.Width, dst.Height * amount);
    }

    private static void DrawSliced(Texture2D texture, UiSpriteData s, Rectangle dst, float scale, RaylibColor tint, Rectangle visible)
    {
        Span<Rectangle> sources = stackalloc Rectangle[9];
        Span<Rectangle> targets = stackalloc Rectangle[9];
        // The pieces are laid out for the whole rectangle and only then cut to the visible part,
        // so a bar's borders keep their place and size as it fills.
        int count = Slice(s, dst, scale, sources, targets);
        for (int i = 0; i < count; i++) DrawCropped(texture, sources[i], targets[i], visible, tint);
    }

    /// <summary>The nine pieces of a sliced sprite: borders at their size, the middle stretched; empty pieces left out.</summary>
    private static int Slice(UiSpriteData s, Rectangle dst, float scale, Span<Rectangle> sources, Span<Rectangle> targets)
    {
        // Border sizes on screen. Each axis shrinks on its own: a top of 10 and a bottom of 30 in
        // a height of 20 get factor 0.5 and become 5 and 15.
        float dl = s.BorderLeft * scale, dr = s.BorderRight * scale, dt = s.BorderTop * scale, db = s.BorderBottom * scale;
        // A widget smaller than its borders shrinks them proportionally instead of overlapping them.
        if (dl + dr > dst.Width && dl + dr > 0f) { float f = dst.Width / (dl + dr); dl *= f; dr *= f; }
        if (dt + db > dst.Height && dt + db > 0f) { float f = dst.Height / (dt + db); dt *= f; db *= f; }
        // Four edges on each axis bound the three columns and rows. Source edges use the borders
        // in texture pixels, target edges the scaled ones.
        Span<float> sx = [s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width];
        Span<float> sy = [s.Y, s.Y + s.BorderTop, s.Y + s.Height - s.BorderBottom, s.Y + s.Height];
        Span<float> dx = [dst.X, dst.X + dl, dst.X + dst.Width - dr, dst.X + dst.Width];
        Span<float> dy = [dst.Y, dst.Y + dt, dst.Y + dst.Height - db, dst.Y + dst.Height];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var source = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                var target = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                // Also keeps zero sizes away from DrawCropped, which divides by the target's width
                // and height.
                if (source.Width <= 0f || source.Height <= 0f || target.Width <= 0f || target.Height <= 0f) continue;
                sources[count] = source;
                targets[count] = target;
                count++;
            }
        }
        return count;
    }

    /// <summary>Draws the part of a textured rectangle inside <paramref name="visible"/>, cutting the source in step.</summary>
    private static void DrawCropped(Texture2D texture, Rectangle source, Rectangle target, Rectangle visible, RaylibColor tint)
    {
        float left = MathF.Max(target.X, visible.X), right = MathF.Min(target.X + target.Width, visible.X + visible.Width);
        float top = MathF.Max(target.Y, visible.Y), bottom = MathF.Min(target.Y + target.Height, visible.Y + visible.Height);
        if (right <= left || bottom <= top) return;
        // Texture pixels per screen pixel. A source 8 wide on a target 16 wide gives 0.5, so
        // cutting 4 pixels off the left moves the source by 2 and leaves it 6 wide.
        float sx = source.Width / target.Width, sy = source.Height / target.Height;
        var croppedSource = new Rectangle(source.X + (left - target.X) * sx, source.Y + (top - target.Y) * sy, (right - left) * sx, (bottom - top) * sy);
        Rl.DrawTexturePro(texture, croppedSource, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Cuts source and target by the same fraction, so the picture is uncovered rather than
    /// squeezed.
    /// </summary>
    private static void DrawLinearFill(Texture2D texture, Rectangle src, Rectangle dst, float amount, UiFillDirection direction, bool invert, RaylibColor tint)
    {
        if (amount <= 0f) return;
        if (direction == UiFillDirection.Horizontal)
        {
            float cut = 1f - amount;
            // Normal fill grows from the left, inverted from the right.
            if (invert) { src.X += src.Width * cut; dst.X += dst.Width * cut; }
            src.Width *= amount;
            dst.Width *= amount;
        }
        else
        {
            // With amount 0.25, a target at Y 100 and height 80 becomes Y 160 and height 20, while
            // a source 40 high keeps its lowest 10 rows.
            float cut = 1f - amount;
            // Normal fill grows from the bottom (screen y down), inverted from the top.
            if (!invert) { src.Y += src.Height * cut; dst.Y += dst.Height * cut; }
            src.Height *= amount;
            dst.Height *= amount;
        }
        Rl.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// A pie of the sprite from the top, clockwise (counter-clockwise when inverted), reaching into the corners; a
    /// sliced sprite is cut piece by piece, so a rounded square fills without stretching its corners.
    /// </summary>
    private void DrawRadial(Texture2D texture, UiSpriteData data, Rectangle src, Rectangle dst, float scale, float amount, bool invert, RaylibColor tint)
    {
        if (amount <= 0f) return;
        // The centre of the whole widget, passed for all pieces, so that the pie's edges run
        // straight across the borders between them.
        var centre = new Vector2(dst.X + dst.Width / 2f, dst.Y + dst.Height / 2f);
        radialTriangles.Clear();
        if (data.HasBorder)
        {
            Span<Rectangle> sources = stackalloc Rectangle[9];
            Span<Rectangle> targets = stackalloc Rectangle[9];
            int count = Slice(data, dst, scale, sources, targets);
            for (int i = 0; i < count; i++)
                UiRadialFill.AddQuad(ToQuad(targets[i]), ToUv(sources[i], texture), centre, amount, invert, radialTriangles);
        }
        else
        {
            UiRadialFill.AddQuad(ToQuad(dst), ToUv(src, texture), centre, amount, invert, radialTriangles);
        }
        // The pieces have gathered in one list, so the whole pie goes out in one call.
        TexturedTriangles.Draw(RlglBatch.Instance, texture.Id, tint, radialTriangles);
    }

    /// <summary>A triangle fan over the widget's circle, each rim vertex taking the sprite point the disc shows there.</summary>
    private void DrawDisc(UiRoot root, UiSpriteDisc disc, EngineColor color)
    {
        if (disc.Atlas is not { } atlas || disc.SpriteData is not { } data || TextureOf(atlas) is not { } texture) return;
        var rect = ScreenRect(root, disc.WorldRect);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // Separate radii per axis, so a widget that is not square shows an ellipse.
        var radius = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var tint = ToRaylib(color);
        var centreUv = DiscUv(disc, data, texture, Vector2.Zero);
        radialTriangles.Clear();
        for (int i = 0; i < UiSpriteDisc.Segments; i++)
        {
            // The last segment ends at a full turn, which closes the fan.
            float a0 = i * MathF.Tau / UiSpriteDisc.Segments, a1 = (i + 1) * MathF.Tau / UiSpriteDisc.Segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // Screen y points down, so going up the angles is clockwise on screen: the order rlgl keeps facing the viewer.
            radialTriangles.Add(new UiFillVertex(centre, centreUv));
            radialTriangles.Add(new UiFillVertex(new Vector2(centre.X + d0.X * radius.X, centre.Y - d0.Y * radius.Y), DiscUv(disc, data, texture, d0)));
            radialTriangles.Add(new UiFillVertex(new Vector2(centre.X + d1.X * radius.X, centre.Y - d1.Y * radius.Y), DiscUv(disc, data, texture, d1)));
        }
        TexturedTriangles.Draw(RlglBatch.Instance, texture.Id, tint, radialTriangles);
    }

    private static Vector2 DiscUv(UiSpriteDisc disc, UiSpriteData data, Texture2D texture, Vector2 offset)
    {
        // The sprite point runs from 0 to 1 with y up and texture rows run down, hence 1 - Y: a
        // point at Y 1 lands on the sprite's top row.
        var point = disc.SpritePointAt(offset);
        return new Vector2((data.X + point.X * data.Width) / texture.Width, (data.Y + (1f - point.Y) * data.Height) / texture.Height);
    }

    private static Vector4 ToQuad(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Holds position and size as fractions of the texture, not two corners, in the same layout as
    /// ToQuad.
    /// </summary>
    private static Vector4 ToUv(Rectangle source, Texture2D texture) =>
        new(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);

    private void DrawLabel(UiRoot root, UiLabel label, EngineColor color)
    {
        var layout = label.Layout;
        // Leaves before BeginTurn, so there is no matrix to pop.
        if (layout.Lines.Count == 0) return;
        float adjust = root.PixelSizeAdjustment;
        var rect = label.GetUnrotatedWorldRect(out var pivot, out float rotation);
        bool turned = BeginTurn(root, pivot, rotation);
        float lineHeight = fonts.LineHeight(layout.FontSize);
        // Finds the upper edge of the text block with y pointing up. Centred, a top of 100, a
        // height of 40 and a text height of 20 give 100 - 10 = 90.
        float blockTop = label.VerticalAlignment switch
        {
            UiVerticalAlignment.Top => rect.Top,
            UiVerticalAlignment.Bottom => rect.Bottom + layout.Height,
            _ => rect.Top - (rect.Height - layout.Height) / 2f,
        };
        float left = rect.Left;
        // A label that sizes itself, or has no width, is placed by its measured text. Otherwise
        // the block starts at the rectangle's left and the runs' own X values place the text.
        if (label.Overflow == UiTextOverflow.ResizeFreely || label.Width == 0)
            left = label.Alignment switch
            {
                UiTextAlignment.Center => rect.Center.X - layout.Width / 2f,
                UiTextAlignment.Right => rect.Right - layout.Width,
                _ => rect.Left,
            };
        // The size in screen pixels picks the font, so glyphs are normally scaled down from a
        // larger one rather than up.
        float pixelSize = layout.FontSize / adjust;
        var font = fonts.For(pixelSize);
        string text = layout.PlainText;
        var runs = layout.Runs;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Half of the line's extra height goes above the glyphs: at font size 20 the line is
            // 24 high, so the text starts 2 units lower.
            float y = blockTop - line.Top - (lineHeight - layout.FontSize) / 2f;
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = runs[r];
                // A run with its own colour still takes on the widget's alpha, so coloured words
                // fade together with the label.
                var tint = ToRaylib(run.UsesBaseColor ? color : run.Color with { A = run.Color.A * color.A });
                float x = left + run.X;
                for (int c = run.Start; c < run.Start + run.Length; c++)
                {
                    char ch = text[c];
                    // Spaces draw nothing but still move the pen below.
                    if (ch != ' ')
                    {
                        var position = root.UiToScreen(new Vector2(x, y));
                        // Only the drawn position is rounded to whole pixels, which keeps glyphs
                        // sharp; the pen stays exact, so rounding errors do not add up along a
                        // line.
                        Rl.DrawTextCodepoint(font, ch, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixelSize, tint);
                    }
                    x += fonts.Advance(ch, layout.FontSize);
                }
            }
        }
        EndTurn(turned);
    }
}
