using Raylib_cs;

// Fails when a screenshot is missing or one flat colour: a sign that nothing was drawn. With --disc it also looks
// inside a circle of the picture (the HUD's mini-map) for the island's own colours rather than a blank pale disc.
// Usage: ScreenshotCheck <png> [minimum distinct colours] [--disc CENTRE_X CENTRE_Y RADIUS]
if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine($"ScreenshotCheck: no screenshot at {(args.Length > 0 ? args[0] : "(none given)")}");
    return 1;
}
int discAt = Array.IndexOf(args, "--disc");
int minimumColours = args.Length > 1 && discAt != 1 ? int.Parse(args[1]) : 16;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Image image = Raylib.LoadImage(args[0]);
if (image.Width == 0 || image.Height == 0)
{
    Console.Error.WriteLine($"ScreenshotCheck: {args[0]} is not a readable image");
    return 1;
}
var colours = new HashSet<int>();
bool discOk = true;
unsafe
{
    Color* pixels = Raylib.LoadImageColors(image);
    for (int i = 0; i < image.Width * image.Height; i++)
        colours.Add(pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B);
    if (discAt >= 0) discOk = DiscShowsTheIsland(pixels, image.Width, image.Height, int.Parse(args[discAt + 1]), int.Parse(args[discAt + 2]), int.Parse(args[discAt + 3]));
    Raylib.UnloadImageColors(pixels);
}
Raylib.UnloadImage(image);
Console.WriteLine($"ScreenshotCheck: {args[0]}: {image.Width}x{image.Height}, {colours.Count} distinct colours");
return colours.Count >= minimumColours && discOk ? 0 : 1;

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
