namespace Coastborne.Engine.Ui;

/// <summary>
/// One sprite of an atlas: its rectangle in the texture (pixels, from the top-left) and the borders that stay
/// unscaled when the sprite is drawn sliced.
/// </summary>
public sealed record UiSpriteData(string Name, int X, int Y, int Width, int Height, int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    public bool HasBorder => BorderLeft > 0 || BorderBottom > 0 || BorderRight > 0 || BorderTop > 0;
}
