using Coastborne.Engine.Rendering;
using System.Numerics;

namespace Coastborne.Engine.Ui.Art;

/// <summary>
/// An RGBA drawing surface for generated art. Shapes are given as signed distance fields in pixel units
/// (negative inside) and blended over what is there, with a one-pixel smooth edge.
/// </summary>
public sealed class ArtCanvas
{
    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Straight (not premultiplied) RGBA, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Blends a shape in the rectangle (x, y, w, h) of the canvas; the field gets coordinates local to that rectangle.</summary>
    public void Fill(int x, int y, int w, int h, Func<Vector2, float> distance, Color color, float softness = 1f)
    {
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                float d = distance(new Vector2(px + 0.5f, py + 0.5f));
                float coverage = Math.Clamp(0.5f - d / softness, 0f, 1f);
                if (coverage > 0f) Blend(x + px, y + py, color, coverage);
            }
        }
    }

    /// <summary>Blends a colour chosen per pixel (gradients); alpha 0 leaves the pixel alone.</summary>
    public void Paint(int x, int y, int w, int h, Func<Vector2, Color> color)
    {
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
                Blend(x + px, y + py, color(new Vector2(px + 0.5f, py + 0.5f)), 1f);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return ColorBytes.From(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        float srcA = color.A * coverage;
        if (srcA <= 0f) return;
        float dstA = Pixels[i + 3] / 255f;
        float outA = srcA + dstA * (1f - srcA);
        Pixels[i] = Mix(Pixels[i], color.R, srcA, dstA, outA);
        Pixels[i + 1] = Mix(Pixels[i + 1], color.G, srcA, dstA, outA);
        Pixels[i + 2] = Mix(Pixels[i + 2], color.B, srcA, dstA, outA);
        Pixels[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    private static byte Mix(byte dst, float src, float srcA, float dstA, float outA)
    {
        float value = (src * srcA + dst / 255f * dstA * (1f - srcA)) / outA;
        return (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
    }
}
