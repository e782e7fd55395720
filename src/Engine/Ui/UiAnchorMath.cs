using System.Numerics;

namespace Coastborne.Engine.Ui;

/// <summary>Where anchors put a widget: pure arithmetic, in the space of the widget's parent.</summary>
public static class UiAnchorMath
{
    /// <summary>
    /// The widget's new position and size. Both sides of an axis set: the widget spans between them. One side set:
    /// that edge moves and the size is kept. No side set: the axis is left as it was.
    /// </summary>
    public static (Vector2 Position, Vector2 Size) Resolve(
        UiRect target, UiAnchorSide left, UiAnchorSide bottom, UiAnchorSide right, UiAnchorSide top,
        Vector2 pivot, Vector2 position, Vector2 size)
    {
        var (x, w) = ResolveAxis(target.Left, target.Right, left, right, pivot.X, position.X, size.X);
        var (y, h) = ResolveAxis(target.Bottom, target.Top, bottom, top, pivot.Y, position.Y, size.Y);
        return (new Vector2(x, y), new Vector2(w, h));
    }

    private static (float Position, float Size) ResolveAxis(float start, float end, UiAnchorSide low, UiAnchorSide high, float pivot, float position, float size)
    {
        if (low.IsSet && high.IsSet)
        {
            float a = low.Resolve(start, end);
            float b = high.Resolve(start, end);
            float span = MathF.Max(0f, b - a);
            return (a + span * pivot, span);
        }
        if (low.IsSet) return (low.Resolve(start, end) + size * pivot, size);
        if (high.IsSet) return (high.Resolve(start, end) - size * (1f - pivot), size);
        return (position, size);
    }
}
