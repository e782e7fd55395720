using Coastborne.Engine.Rendering;
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui;

/// <summary>
/// A rectangle of the interface on a scene object: size, pivot, depth, colour and alpha, and anchors that tie
/// its edges to another object's rectangle. Its position is the object's local position, in UI units (y up).
/// </summary>
public class UiWidget : Component
{
    private int width = 100;
    private int height = 100;
    private Color color = Color.White;

    /// <summary>Raised after the width or height changed.</summary>
    public event Action<UiWidget>? SizeChanged;

    public int Width
    {
        get => width;
        set => SetSize(value, height);
    }

    public int Height
    {
        get => height;
        set => SetSize(width, value);
    }

    public Vector2 Size => new(width, height);

    public UiPivot Pivot { get; set; } = UiPivot.Center;

    /// <summary>Draw order inside the widget's panel: higher is drawn later, on top.</summary>
    public int Depth { get; set; }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>The object whose rectangle the anchors refer to; none leaves the widget where it is put.</summary>
    public SceneObject? AnchorTarget { get; set; }

    public UiAnchorSide LeftAnchor;
    public UiAnchorSide BottomAnchor;
    public UiAnchorSide RightAnchor;
    public UiAnchorSide TopAnchor;

    public bool IsAnchored => AnchorTarget is not null && (LeftAnchor.IsSet || RightAnchor.IsSet || BottomAnchor.IsSet || TopAnchor.IsSet);

    public void SetSize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(0, newWidth);
        newHeight = Math.Max(0, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        SizeChanged?.Invoke(this);
    }

    /// <summary>Stretches the widget over the target with the given insets (positive values move the edges inwards).</summary>
    public void SetAnchor(SceneObject? target, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorTarget = target;
        LeftAnchor = new UiAnchorSide(0f, left);
        BottomAnchor = new UiAnchorSide(0f, bottom);
        RightAnchor = new UiAnchorSide(1f, -right);
        TopAnchor = new UiAnchorSide(1f, -top);
    }

    public void ClearAnchors()
    {
        AnchorTarget = null;
        LeftAnchor = BottomAnchor = RightAnchor = TopAnchor = default;
    }

    /// <summary>Applies the anchors now: position and size from the target's rectangle in the parent's space.</summary>
    public void ResolveAnchors()
    {
        if (!IsAnchored || AnchorTarget is null || AnchorTarget.IsDestroyed) return;
        var space = Transform.Parent;
        var target = UiGeometry.RectOf(AnchorTarget, space);
        var local = Transform.LocalPosition;
        var (position, size) = UiAnchorMath.Resolve(target, LeftAnchor, BottomAnchor, RightAnchor, TopAnchor,
            Pivot.Offset(), new Vector2(local.X, local.Y), Size);
        Transform.LocalPosition = new Vector3(position.X, position.Y, local.Z);
        SetSize((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    /// <summary>Turns smaller than this (degrees) are drawn straight, so rounding noise never tilts a widget.</summary>
    public const float MinimumDrawnTurn = 0.01f;

    /// <summary>The widget's rectangle around its own position, in its own space.</summary>
    public UiRect LocalRect
    {
        get
        {
            var pivot = Pivot.Offset();
            return new UiRect(-pivot.X * width, -pivot.Y * height, (1f - pivot.X) * width, (1f - pivot.Y) * height);
        }
    }

    /// <summary>The four corners in UI-root space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = LocalRect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Project(rect.Left, rect.Bottom, matrix);
        corners[1] = Project(rect.Left, rect.Top, matrix);
        corners[2] = Project(rect.Right, rect.Top, matrix);
        corners[3] = Project(rect.Right, rect.Bottom, matrix);
    }

    /// <summary>The axis-aligned rectangle covering the widget in UI-root space.</summary>
    public UiRect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return UiGeometry.Bounds(corners);
        }
    }

    /// <summary>
    /// The rectangle to draw: the widget before its turn, in UI-root space, with the turn (degrees, counter-clockwise)
    /// about the widget's own position. An unturned widget gives its <see cref="WorldRect"/> and 0.
    /// </summary>
    public UiRect GetUnrotatedWorldRect(out Vector2 pivot, out float rotationDegrees)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetWorldCorners(corners);
        pivot = Project(0f, 0f, Transform.LocalToWorldMatrix);
        var bottomEdge = corners[3] - corners[0];
        float angle = MathF.Atan2(bottomEdge.Y, bottomEdge.X);
        rotationDegrees = angle * (180f / MathF.PI);
        if (MathF.Abs(rotationDegrees) < MinimumDrawnTurn)
        {
            rotationDegrees = 0f;
            return UiGeometry.Bounds(corners);
        }
        float cos = MathF.Cos(-angle), sin = MathF.Sin(-angle);
        for (int i = 0; i < corners.Length; i++)
        {
            var offset = corners[i] - pivot;
            corners[i] = pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        return UiGeometry.Bounds(corners);
    }

    private static Vector2 Project(float x, float y, Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(p.X, p.Y);
    }
}
