namespace Coastborne.Engine.Rendering;

/// <summary>A TTF font by path and pixel size; the backend loads it (or falls back to its default font).</summary>
public sealed record FontAsset(string Path, int PixelSize);
