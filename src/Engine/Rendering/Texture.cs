namespace Coastborne.Engine.Rendering;

/// <summary>A texture by path under the content folder; the backend loads and caches the image.</summary>
public sealed record Texture(string Path);
