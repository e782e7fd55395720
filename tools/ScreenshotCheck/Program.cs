using Raylib_cs;

// Fails when a screenshot is missing or one flat colour (a sign that nothing was drawn); with --max-clipped, when
// more than that percentage of its pixels are blown out (their brightness, the Rec. 601 luma, at 97 % or more); with
// --disc, when a circle of the picture (the HUD's mini-map) does not show the island's own colours but a blank pale disc.
// Usage: ScreenshotCheck <png> [minimum distinct colours] [--max-clipped PERCENT] [--disc CENTRE_X CENTRE_Y RADIUS]
const byte ClippedLevel = 247;

var positional = new List<string>();
double? maxClippedPercent = null;
(int X, int Y, int Radius)? disc = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--max-clipped" && i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out double percent))
    {
        maxClippedPercent = percent;
        i++;
    }
    else if (args[i] == "--disc" && i + 3 < args.Length && int.TryParse(args[i + 1], out int x) && int.TryParse(args[i + 2], out int y)
        && int.TryParse(args[i + 3], out int radius))
    {
        disc = (x, y, radius);
        i += 3;
    }
    else positional.Add(args[i]);
}
if (positional.Count < 1 || !File.Exists(positional[0]))
{
    Console.Error.WriteLine($"ScreenshotCheck: no screenshot at {(positional.Count > 0 ? positional[0] : "(none given)")}");
    return 1;
}
string path = positional[0];
int minimumColours = positional.Count > 1 ? int.Parse(positional[1]) : 16;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Image image = Raylib.LoadImage(path);
if (image.Width == 0 || image.Height == 0)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} is not a readable image");
    return 1;
}
var colours = new HashSet<int>();
long clipped = 0;
long total = (long)image.Width * image.Height;
bool discOk = true;
unsafe
{
    Color* pixels = Raylib.LoadImageColors(image);
    for (long i = 0; i < total; i++)
    {
        var pixel = pixels[i];
        colours.Add(pixel.R << 16 | pixel.G << 8 | pixel.B);
        if (0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B >= ClippedLevel) clipped++;
    }
    if (disc is { } d) discOk = DiscShowsTheIsland(pixels, image.Width, image.Height, d.X, d.Y, d.Radius);
    Raylib.UnloadImageColors(pixels);
}
Raylib.UnloadImage(image);
double clippedPercent = 100.0 * clipped / total;
Console.WriteLine($"ScreenshotCheck: {path}: {image.Width}x{image.Height}, {colours.Count} distinct colours, {clippedPercent:0.0} % clipped");
if (colours.Count < minimumColours || !discOk) return 1;
if (maxClippedPercent is { } limit && clippedPercent > limit)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path}: {clippedPercent:0.0} % of the pixels are clipped, more than {limit} %");
    return 1;
}
return 0;

// The inner part of the disc (clear of its rim and the markers at its edge) must be mostly sand, sea or grass, with
// at least two of them, and little of the pale off-white a texture-less draw gives.
static unsafe bool DiscShowsTheIsland(Color* pixels, int width, int height, int cx, int cy, int radius)
{
    int inner = radius * 7 / 10, total = 0, sand = 0, sea = 0, grass = 0, pale = 0;
    for (int y = Math.Max(0, cy - inner); y <= Math.Min(height - 1, cy + inner); y++)
    {
        for (int x = Math.Max(0, cx - inner); x <= Math.Min(width - 1, cx + inner); x++)
        {
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > inner * inner) continue;
            var c = pixels[y * width + x];
            int max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
            total++;
            if (min > 210 && max - min < 20) pale++;
            else if (c.B > c.R + 15 && c.B >= c.G - 10) sea++;
            else if (c.G > c.R + 10 && c.G > c.B + 10) grass++;
            else if (c.R > c.B + 25 && c.R >= c.G && c.R > 150) sand++;
        }
    }
    if (total == 0)
    {
        Console.Error.WriteLine("ScreenshotCheck: the disc lies outside the picture");
        return false;
    }
    int share = Math.Max(1, total / 20);
    int kinds = (sand >= share ? 1 : 0) + (sea >= share ? 1 : 0) + (grass >= share ? 1 : 0);
    bool ok = kinds >= 2 && pale * 100 < total * 40 && (sand + sea + grass) * 2 > total;
    Console.WriteLine($"ScreenshotCheck: disc at ({cx}, {cy}) r {radius}: {total} pixels, sand {sand}, sea {sea}, grass {grass}, pale {pale}: {(ok ? "the island shows" : "NO ISLAND")}");
    return ok;
}
