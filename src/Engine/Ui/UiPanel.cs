using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui;

/// <summary>
/// Groups the widgets below it: they are drawn in the panel's depth range, and when the panel clips, only inside
/// its clip region. Scrolling moves the panel and shifts the clip offset the other way, so the region stays put
/// on screen while the content moves.
/// </summary>
public sealed class UiPanel : Component
{
    private Vector2 clipOffset;

    /// <summary>Raised whenever the clip offset changes, that is whenever the visible region scrolls.</summary>
    public event Action<UiPanel>? ClipMoved;

    /// <summary>Order among panels: a panel of higher depth draws all its widgets above those of a lower one.</summary>
    public int Depth { get; set; }

    public float Alpha { get; set; } = 1f;

    public bool Clipping { get; set; }

    /// <summary>Centre of the clip region in the panel's space, before the offset.</summary>
    public Vector2 BaseClipCenter { get; set; }

    /// <summary>Size of the clip region (the view size) in UI units.</summary>
    public Vector2 BaseClipSize { get; set; } = new(400f, 300f);

    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (clipOffset == value) return;
            clipOffset = value;
            ClipMoved?.Invoke(this);
        }
    }

    /// <summary>The size of the visible area: the clip region, or the root's screen for a panel that does not clip.</summary>
    public Vector2 ViewSize => Clipping ? BaseClipSize : (SceneObject.GetComponentInParent<UiRoot>()?.ScreenRect.Size ?? BaseClipSize);

    /// <summary>Centre of the visible region in the panel's space.</summary>
    public Vector2 ClipRegionCenter => BaseClipCenter + clipOffset;

    public UiRect LocalClipRect => UiRect.FromCenter(ClipRegionCenter, BaseClipSize);

    public UiRect WorldClipRect
    {
        get
        {
            var local = LocalClipRect;
            var matrix = Transform.LocalToWorldMatrix;
            Span<Vector2> corners = stackalloc Vector2[4];
            corners[0] = Project(local.Left, local.Bottom, matrix);
            corners[1] = Project(local.Left, local.Top, matrix);
            corners[2] = Project(local.Right, local.Top, matrix);
            corners[3] = Project(local.Right, local.Bottom, matrix);
            return UiGeometry.Bounds(corners);
        }
    }

    /// <summary>Moves the content by a delta in the parent's space while the visible region stays where it is.</summary>
    public void MoveRelative(Vector2 delta)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        ClipOffset = clipOffset - delta;
    }

    private static Vector2 Project(float x, float y, Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(p.X, p.Y);
    }
}
