namespace Coastborne.Engine.Ui.Art;

/// <summary>How to draw one generated sprite: its size, its slicing borders and a painter for its rectangle.</summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, int Border, Action<ArtCanvas, int, int> Paint);
