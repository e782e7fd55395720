using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui;

/// <summary>
/// Walks the active part of a UI root's tree once and lists the widgets to draw and the objects that take
/// pointer events, each with its panel depth, inherited alpha and clip region, sorted front-most last.
/// The lists are kept and refilled, so a frame allocates nothing.
/// </summary>
public sealed class UiTree
{
    // Sorting with a comparer object makes a delegate of its Compare on every sort; these are made once.
    private static readonly Comparison<UiDrawItem> DrawComparer = new DrawOrder().Compare;
    private static readonly Comparison<UiHitItem> HitComparer = new HitOrder().Compare;

    private readonly List<UiDrawItem> widgets = new();
    private readonly List<UiHitItem> colliders = new();
    private int order;

    public IReadOnlyList<UiDrawItem> Widgets => widgets;

    public IReadOnlyList<UiHitItem> Colliders => colliders;

    public void Rebuild(UiRoot root)
    {
        widgets.Clear();
        colliders.Clear();
        order = 0;
        if (root.SceneObject.ActiveInHierarchy) Visit(root.SceneObject, 0, 1f, false, default);
        widgets.Sort(DrawComparer);
        colliders.Sort(HitComparer);
    }

    /// <summary>The front-most object under a point in UI-root space, respecting clipping; none when the point is over no UI.</summary>
    public UiCollider? HitTest(Vector2 point)
    {
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var item = colliders[i];
            if (item.Clipped && !item.Clip.Contains(point)) continue;
            var collider = item.Collider;
            if (collider.IsDestroyPending || !collider.IsActiveAndEnabled) continue;
            var local = UiGeometry.WorldToLocal(collider.Transform, point);
            if (collider.Area.Contains(local)) return collider;
        }
        return null;
    }

    private void Visit(SceneObject node, int panelDepth, float alpha, bool clipped, UiRect clip)
    {
        var components = node.Components;
        // Panel first: it sets the depth range and clip of everything on and below its object.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiPanel panel || !panel.Enabled) continue;
            panelDepth = panel.Depth;
            alpha *= panel.Alpha;
            if (panel.Clipping)
            {
                var region = panel.WorldClipRect;
                clip = clipped ? clip.Intersect(region) : region;
                clipped = true;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is UiWidget widget && widget.Enabled)
            {
                widgets.Add(new UiDrawItem(widget, panelDepth, order++, alpha, clipped, clip));
                alpha *= widget.Alpha;
            }
            else if (component is UiCollider collider && collider.Enabled)
            {
                colliders.Add(new UiHitItem(collider, panelDepth, collider.EffectiveDepth, order++, clipped, clip));
            }
        }
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && !child.IsDestroyPending) Visit(child, panelDepth, alpha, clipped, clip);
        }
    }

    private sealed class DrawOrder : IComparer<UiDrawItem>
    {
        public int Compare(UiDrawItem a, UiDrawItem b)
        {
            int c = a.PanelDepth.CompareTo(b.PanelDepth);
            if (c != 0) return c;
            c = a.Widget.Depth.CompareTo(b.Widget.Depth);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }

    private sealed class HitOrder : IComparer<UiHitItem>
    {
        public int Compare(UiHitItem a, UiHitItem b)
        {
            int c = a.PanelDepth.CompareTo(b.PanelDepth);
            if (c != 0) return c;
            c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }
}
