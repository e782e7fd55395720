using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui;

/// <summary>Rectangles of UI objects expressed in the space of another transform.</summary>
public static class UiGeometry
{
    /// <summary>
    /// The rectangle an object offers as an anchor target, in the given space (none = UI-root space): a widget's
    /// own rectangle, the root's screen, a clipping panel's visible region, else a point at the object.
    /// </summary>
    public static UiRect RectOf(SceneObject target, Transform? space)
    {
        UiRect world;
        if (target.GetComponent<UiWidget>() is { } widget) world = widget.WorldRect;
        else if (target.GetComponent<UiRoot>() is { } root) world = root.ScreenRect;
        else if (target.GetComponent<UiPanel>() is { Clipping: true } panel) world = panel.WorldClipRect;
        else
        {
            var p = target.Transform.Position;
            world = new UiRect(p.X, p.Y, p.X, p.Y);
        }
        return space is null ? world : ToLocal(world, space);
    }

    public static UiRect ToLocal(UiRect world, Transform space)
    {
        var matrix = space.WorldToLocalMatrix;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Transform2(world.Left, world.Bottom, matrix);
        corners[1] = Transform2(world.Left, world.Top, matrix);
        corners[2] = Transform2(world.Right, world.Top, matrix);
        corners[3] = Transform2(world.Right, world.Bottom, matrix);
        return Bounds(corners);
    }

    public static UiRect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new UiRect(min.X, min.Y, max.X, max.Y);
    }

    public static Vector2 WorldToLocal(Transform space, Vector2 world) => Transform2(world.X, world.Y, space.WorldToLocalMatrix);

    private static Vector2 Transform2(float x, float y, Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(p.X, p.Y);
    }
}
