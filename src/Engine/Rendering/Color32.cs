namespace Coastborne.Engine.Rendering;

/// <summary>An RGBA colour in bytes, the form vertex colours are stored and uploaded in.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
