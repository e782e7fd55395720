using Raylib_cs;

// Fails when a screenshot is missing or one flat colour (a sign that nothing was drawn), or, with --max-clipped, when
// more than that percentage of its pixels are blown out (their brightness, the Rec. 601 luma, at 97 % or more).
// Usage: ScreenshotCheck <png> [minimum distinct colours] [--max-clipped PERCENT]
const byte ClippedLevel = 247;

var positional = new List<string>();
double? maxClippedPercent = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--max-clipped" && i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out double percent))
    {
        maxClippedPercent = percent;
        i++;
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
unsafe
{
    Color* pixels = Raylib.LoadImageColors(image);
    for (long i = 0; i < total; i++)
    {
        var pixel = pixels[i];
        colours.Add(pixel.R << 16 | pixel.G << 8 | pixel.B);
        if (0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B >= ClippedLevel) clipped++;
    }
    Raylib.UnloadImageColors(pixels);
}
Raylib.UnloadImage(image);
double clippedPercent = 100.0 * clipped / total;
Console.WriteLine($"ScreenshotCheck: {path}: {image.Width}x{image.Height}, {colours.Count} distinct colours, {clippedPercent:0.0} % clipped");
if (colours.Count < minimumColours) return 1;
if (maxClippedPercent is { } limit && clippedPercent > limit)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path}: {clippedPercent:0.0} % of the pixels are clipped, more than {limit} %");
    return 1;
}
return 0;
