using System.Numerics;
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
/// interface font, each clip region as a scissor rectangle. Call <see cref="Draw"/> once per frame inside the
/// frame's drawing, after the world.
/// </summary>
public sealed unsafe class RaylibUiRenderer : IOverlayDrawer, IDisposable
{
    public const int Order = 1000;
    private const int RadialSegments = 48;

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly RaylibFontSet fonts;
    private readonly Func<UiRoot?> findRoot;
    private UiRect? scissor;

    /// <param name="findRoot">How to find the UI root to draw; the first in the loaded scenes unless given.</param>
    public RaylibUiRenderer(Func<UiRoot?>? findRoot = null)
    {
        fonts = new RaylibFontSet();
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
                case UiTexture picture:
                    DrawTexture(root, picture, color);
                    break;
            }
        }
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
        if (scissor == clip) return;
        if (scissor is not null) Rl.EndScissorMode();
        scissor = clip;
        if (clip is not { } c) return;
        var topLeft = root.UiToScreen(new Vector2(c.Left, c.Top));
        var bottomRight = root.UiToScreen(new Vector2(c.Right, c.Bottom));
        Rl.BeginScissorMode((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(bottomRight.X - topLeft.X), (int)MathF.Ceiling(bottomRight.Y - topLeft.Y));
    }

    private static Rectangle ScreenRect(UiRoot root, UiRect rect)
    {
        var topLeft = root.UiToScreen(new Vector2(rect.Left, rect.Top));
        var bottomRight = root.UiToScreen(new Vector2(rect.Right, rect.Bottom));
        return new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private static RaylibColor ToRaylib(EngineColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    private Texture2D? TextureOf(UiAtlas atlas)
    {
        if (textures.TryGetValue(atlas.Name, out var texture)) return texture;
        string? file = UiAtlasLibrary.TextureFile(atlas);
        if (file is null) return null;
        texture = Rl.LoadTexture(file);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[atlas.Name] = texture;
        return texture;
    }

    /// <summary>A render texture is stored upside down: the source height is negative to flip it.</summary>
    private static void DrawTexture(UiRoot root, UiTexture picture, EngineColor color)
    {
        if (picture.Texture is not { } texture || !Rendering.RenderTargets.TryGet(texture, out var target)) return;
        var src = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Rl.DrawTexturePro(target.Texture, src, ScreenRect(root, picture.WorldRect), Vector2.Zero, 0f, ToRaylib(color));
    }

    private void DrawSprite(UiRoot root, UiSprite sprite, EngineColor color)
    {
        if (sprite.Atlas is not { } atlas || sprite.SpriteData is not { } data || TextureOf(atlas) is not { } texture) return;
        var dst = ScreenRect(root, sprite.WorldRect);
        var src = new Rectangle(data.X, data.Y, data.Width, data.Height);
        var tint = ToRaylib(color);
        switch (sprite.Type)
        {
            case UiSpriteType.Sliced when data.HasBorder:
                DrawSliced(texture, data, dst, sprite.BorderScale / root.PixelSizeAdjustment, tint, dst);
                break;
            case UiSpriteType.Filled when data.HasBorder && sprite.FillDirection != UiFillDirection.Radial360:
                // A bar keeps its rounded ends: the sliced sprite is cut to the filled part.
                if (sprite.FillAmount > 0f)
                    DrawSliced(texture, data, dst, sprite.BorderScale / root.PixelSizeAdjustment, tint, FillRect(dst, sprite.FillAmount, sprite.FillDirection, sprite.InvertFill));
                break;
            case UiSpriteType.Filled when sprite.FillDirection == UiFillDirection.Radial360:
                DrawRadial(texture, src, dst, sprite.FillAmount, sprite.InvertFill, tint);
                break;
            case UiSpriteType.Filled:
                DrawLinearFill(texture, src, dst, sprite.FillAmount, sprite.FillDirection, sprite.InvertFill, tint);
                break;
            default:
                Rl.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>The part of a rectangle a linear fill shows: from the left or bottom, from the right or top when inverted.</summary>
    private static Rectangle FillRect(Rectangle dst, float amount, UiFillDirection direction, bool invert)
    {
        if (direction == UiFillDirection.Horizontal)
            return new Rectangle(invert ? dst.X + dst.Width * (1f - amount) : dst.X, dst.Y, dst.Width * amount, dst.Height);
        return new Rectangle(dst.X, invert ? dst.Y : dst.Y + dst.Height * (1f - amount), dst.Width, dst.Height * amount);
    }

    private static void DrawSliced(Texture2D texture, UiSpriteData s, Rectangle dst, float scale, RaylibColor tint, Rectangle visible)
    {
        float dl = s.BorderLeft * scale, dr = s.BorderRight * scale, dt = s.BorderTop * scale, db = s.BorderBottom * scale;
        // A widget smaller than its borders shrinks them proportionally instead of overlapping them.
        if (dl + dr > dst.Width && dl + dr > 0f) { float f = dst.Width / (dl + dr); dl *= f; dr *= f; }
        if (dt + db > dst.Height && dt + db > 0f) { float f = dst.Height / (dt + db); dt *= f; db *= f; }
        Span<float> sx = [s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width];
        Span<float> sy = [s.Y, s.Y + s.BorderTop, s.Y + s.Height - s.BorderBottom, s.Y + s.Height];
        Span<float> dx = [dst.X, dst.X + dl, dst.X + dst.Width - dr, dst.X + dst.Width];
        Span<float> dy = [dst.Y, dst.Y + dt, dst.Y + dst.Height - db, dst.Y + dst.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var source = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                var target = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (source.Width <= 0f || source.Height <= 0f || target.Width <= 0f || target.Height <= 0f) continue;
                DrawCropped(texture, source, target, visible, tint);
            }
        }
    }

    /// <summary>Draws the part of a textured rectangle inside <paramref name="visible"/>, cutting the source in step.</summary>
    private static void DrawCropped(Texture2D texture, Rectangle source, Rectangle target, Rectangle visible, RaylibColor tint)
    {
        float left = MathF.Max(target.X, visible.X), right = MathF.Min(target.X + target.Width, visible.X + visible.Width);
        float top = MathF.Max(target.Y, visible.Y), bottom = MathF.Min(target.Y + target.Height, visible.Y + visible.Height);
        if (right <= left || bottom <= top) return;
        float sx = source.Width / target.Width, sy = source.Height / target.Height;
        var croppedSource = new Rectangle(source.X + (left - target.X) * sx, source.Y + (top - target.Y) * sy, (right - left) * sx, (bottom - top) * sy);
        Rl.DrawTexturePro(texture, croppedSource, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0f, tint);
    }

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
            float cut = 1f - amount;
            // Normal fill grows from the bottom (screen y down), inverted from the top.
            if (!invert) { src.Y += src.Height * cut; dst.Y += dst.Height * cut; }
            src.Height *= amount;
            dst.Height *= amount;
        }
        Rl.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>A pie of the sprite from the top, clockwise (counter-clockwise when inverted), as a triangle fan.</summary>
    private static void DrawRadial(Texture2D texture, Rectangle src, Rectangle dst, float amount, bool invert, RaylibColor tint)
    {
        if (amount <= 0f) return;
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        float sweep = amount * MathF.Tau * (invert ? -1f : 1f);
        var centre = new Vector2(0.5f, 0.5f);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(sweep * i / segments);
            // Counter-clockwise on screen for raylib's culling.
            Vertex(centre);
            if (invert) { Vertex(previous); Vertex(next); }
            else { Vertex(next); Vertex(previous); }
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 uv)
        {
            Rlgl.TexCoord2f((src.X + uv.X * src.Width) / texture.Width, (src.Y + uv.Y * src.Height) / texture.Height);
            Rlgl.Vertex2f(dst.X + uv.X * dst.Width, dst.Y + uv.Y * dst.Height);
        }

        // The point of the unit square's edge in the direction of an angle measured clockwise from the top.
        Vector2 EdgePoint(float angle)
        {
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            float scale = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            return centre + direction * scale;
        }
    }

    private void DrawLabel(UiRoot root, UiLabel label, EngineColor color)
    {
        var layout = label.Layout;
        if (layout.Lines.Count == 0) return;
        float adjust = root.PixelSizeAdjustment;
        var rect = label.WorldRect;
        float lineHeight = fonts.LineHeight(layout.FontSize);
        float blockTop = label.VerticalAlignment switch
        {
            UiVerticalAlignment.Top => rect.Top,
            UiVerticalAlignment.Bottom => rect.Bottom + layout.Height,
            _ => rect.Top - (rect.Height - layout.Height) / 2f,
        };
        float left = rect.Left;
        if (label.Overflow == UiTextOverflow.ResizeFreely || label.Width == 0)
            left = label.Alignment switch
            {
                UiTextAlignment.Center => rect.Center.X - layout.Width / 2f,
                UiTextAlignment.Right => rect.Right - layout.Width,
                _ => rect.Left,
            };
        float pixelSize = layout.FontSize / adjust;
        var font = fonts.For(pixelSize);
        string text = layout.PlainText;
        var runs = layout.Runs;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float y = blockTop - line.Top - (lineHeight - layout.FontSize) / 2f;
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = runs[r];
                var tint = ToRaylib(run.UsesBaseColor ? color : run.Color with { A = run.Color.A * color.A });
                float x = left + run.X;
                for (int c = run.Start; c < run.Start + run.Length; c++)
                {
                    char ch = text[c];
                    if (ch != ' ')
                    {
                        var position = root.UiToScreen(new Vector2(x, y));
                        Rl.DrawTextCodepoint(font, ch, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixelSize, tint);
                    }
                    x += fonts.Advance(ch, layout.FontSize);
                }
            }
        }
    }
}
