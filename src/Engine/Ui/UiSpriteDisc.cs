using System.Numerics;

namespace Coastborne.Engine.Ui;

/// <summary>
/// A round cut of a sprite filling the widget's circle: the part of the sprite around <see cref="Centre"/> within
/// <see cref="Radius"/>, turned by <see cref="TurnDegrees"/> (a mini-map that turns with the view).
/// </summary>
public sealed class UiSpriteDisc : UiWidget
{
    public const int Segments = 48;

    public UiAtlas? Atlas { get; set; }

    public string SpriteName { get; set; } = string.Empty;

    /// <summary>Centre of the cut in the sprite, 0 to 1 from the sprite's left and bottom.</summary>
    public Vector2 Centre { get; set; } = new(0.5f, 0.5f);

    /// <summary>Radius of the cut as a part of the sprite's width.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Counter-clockwise turn of the picture inside the disc.</summary>
    public float TurnDegrees { get; set; }

    public UiSpriteData? SpriteData => Atlas?.GetSprite(SpriteName);

    /// <summary>The sprite point (0 to 1, y up) shown at a point on the rim or inside, given as a unit-disc offset (y up).</summary>
    public Vector2 SpritePointAt(Vector2 discOffset)
    {
        float turn = -TurnDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var turned = new Vector2(discOffset.X * cos - discOffset.Y * sin, discOffset.X * sin + discOffset.Y * cos);
        float aspect = SpriteData is { Height: > 0 } data ? (float)data.Width / data.Height : 1f;
        return Centre + new Vector2(turned.X * Radius, turned.Y * Radius * aspect);
    }
}
