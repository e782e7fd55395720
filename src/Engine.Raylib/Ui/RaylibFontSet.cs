using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Text;
using Raylib_cs;

namespace Coastborne.Engine.Raylib.Ui;

/// <summary>
/// The interface font at a few pixel sizes (each label draws with the smallest one at least as large as it needs,
/// so small text stays sharp), and its advances as the toolkit's font metrics.
/// </summary>
public sealed unsafe class RaylibFontSet : IUiFontMetrics, IDisposable
{
    public const string DefaultFontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private static readonly int[] PixelSizes = [20, 32, 48, 80];
    private const float LineSpacing = 1.2f;

    private readonly Font[] fonts;
    private readonly bool loadedFromFile;
    private readonly Dictionary<int, float> advances = new();
    private readonly float baseSize;

    public RaylibFontSet(string fontFile = DefaultFontFile)
    {
        int[] codepoints = Codepoints();
        if (File.Exists(fontFile))
        {
            fonts = new Font[PixelSizes.Length];
            for (int i = 0; i < PixelSizes.Length; i++)
            {
                fonts[i] = Raylib_cs.Raylib.LoadFontEx(fontFile, PixelSizes[i], codepoints, codepoints.Length);
                Raylib_cs.Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            }
            loadedFromFile = true;
        }
        else
        {
            Log.Warning($"UI font {fontFile} not found; using raylib's built-in font");
            fonts = [Raylib_cs.Raylib.GetFontDefault()];
        }
        var largest = fonts[^1];
        baseSize = largest.BaseSize;
        for (int i = 0; i < largest.GlyphCount; i++)
        {
            var glyph = largest.Glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : largest.Recs[i].Width;
        }
    }

    /// <summary>The loaded font best suited to drawing at a pixel size.</summary>
    public Font For(float pixelSize)
    {
        foreach (var font in fonts)
            if (font.BaseSize >= pixelSize) return font;
        return fonts[^1];
    }

    public float Advance(int codepoint, float fontSize) =>
        (advances.TryGetValue(codepoint, out float advance) ? advance : baseSize / 2f) * fontSize / baseSize;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (char c in text) width += Advance(c, fontSize);
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public void Dispose()
    {
        if (!loadedFromFile) return;
        foreach (var font in fonts) Raylib_cs.Raylib.UnloadFont(font);
    }

    /// <summary>Latin with its supplements and extensions, Greek, Cyrillic and common punctuation and symbols.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x24F; c++) list.Add(c);
        for (int c = 0x370; c <= 0x3FF; c++) list.Add(c);
        for (int c = 0x400; c <= 0x4FF; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2044; c++) list.Add(c);
        list.AddRange([0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2713, 0x2715, 0x25B2, 0x25BC]);
        return list.ToArray();
    }
}
