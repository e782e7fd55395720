/*
 * Rectangle arithmetic on four edges; nothing orders them, so a rectangle may be inverted, with
 * negative Width or Height, which IsEmpty reports.
 */
using System.Numerics;

namespace Coastborne.Engine.Ui;

/// <summary>An axis-aligned rectangle in UI units, y up.</summary>
public readonly record struct UiRect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Center => new((Left + Right) / 2f, (Bottom + Top) / 2f);

    public Vector2 Size => new(Width, Height);

    public static UiRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, center.X + size.X / 2f, center.Y + size.Y / 2f);

    /// <summary>
    /// Edges count as inside, so a zero-size rectangle contains its own point although IsEmpty is
    /// true.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Without overlap the result is inverted: spans 0..2 and 5..8 give Left 5, Right 2, which
    /// contains no point.
    /// </summary>
    public UiRect Intersect(UiRect other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public UiRect Offset(Vector2 delta) => new(Left + delta.X, Bottom + delta.Y, Right + delta.X, Top + delta.Y);
}
