/*
 * Finds a square texture that holds a set of rectangles. Pack takes the padded area as a lower
 * bound for the side, then doubles the side until TryPack can lay out every rectangle.
 */
namespace Coastborne.Engine.Ui.Art;

/// <summary>Places rectangles on shelves, tallest first, inside a square power-of-two texture.</summary>
public static class AtlasPacker
{
    public const int Padding = 2;

    /// <summary>Returns the texture size and the top-left corner of each rectangle, in the order given.</summary>
    public static (int Size, (int X, int Y)[] Positions) Pack(IReadOnlyList<(int Width, int Height)> rectangles)
    {
        long area = 0;
        foreach (var (w, h) in rectangles) area += (long)(w + Padding) * (h + Padding);
        int size = 64;
        while ((long)size * size < area) size *= 2;
        // Enough area does not mean the shelves fit: two 128 by 128 rectangles need 33800 padded
        // pixels, so 256 is tried, but their second shelf would end at 262, and 512 is returned.
        while (true)
        {
            var positions = TryPack(rectangles, size);
            if (positions is not null) return (size, positions);
            size *= 2;
        }
    }

    private static (int X, int Y)[]? TryPack(IReadOnlyList<(int Width, int Height)> rectangles, int size)
    {
        // The first rectangle on a shelf is its tallest; equal heights keep the given order, so
        // the layout is repeatable.
        var order = Enumerable.Range(0, rectangles.Count).OrderByDescending(i => rectangles[i].Height).ThenBy(i => i).ToArray();
        var positions = new (int X, int Y)[rectangles.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = rectangles[i];
            if (w + 2 * Padding > size) return null;
            if (x + w + Padding > size)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + h + Padding > size) return null;
            positions[i] = (x, y);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return positions;
    }
}
