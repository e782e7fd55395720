using Raylib_cs;

// Fails when a screenshot is missing or one flat colour: a sign that nothing was drawn.
// Usage: ScreenshotCheck <png> [minimum distinct colours]
if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine($"ScreenshotCheck: no screenshot at {(args.Length > 0 ? args[0] : "(none given)")}");
    return 1;
}
int minimumColours = args.Length > 1 ? int.Parse(args[1]) : 16;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Image image = Raylib.LoadImage(args[0]);
if (image.Width == 0 || image.Height == 0)
{
    Console.Error.WriteLine($"ScreenshotCheck: {args[0]} is not a readable image");
    return 1;
}
var colours = new HashSet<int>();
unsafe
{
    Color* pixels = Raylib.LoadImageColors(image);
    for (int i = 0; i < image.Width * image.Height; i++)
        colours.Add(pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B);
    Raylib.UnloadImageColors(pixels);
}
Raylib.UnloadImage(image);
Console.WriteLine($"ScreenshotCheck: {args[0]}: {image.Width}x{image.Height}, {colours.Count} distinct colours");
return colours.Count >= minimumColours ? 0 : 1;
