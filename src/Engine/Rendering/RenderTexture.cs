namespace Coastborne.Engine.Rendering;

/// <summary>An off-screen image a camera can draw into (mini-map, character preview); the backend owns the pixels.</summary>
public sealed class RenderTexture
{
    public RenderTexture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture \"{name}\" must have a positive size, not {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public float Aspect => (float)Width / Height;
}
