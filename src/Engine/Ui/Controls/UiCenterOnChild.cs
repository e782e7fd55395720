using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>Springs the scroll view on its parent so that a chosen child sits at the centre of the view.</summary>
public sealed class UiCenterOnChild : Component
{
    public float SpringStrength { get; set; } = 8f;

    public Transform? CenteredObject { get; private set; }

    /// <summary>Raised when the spring towards a child has arrived.</summary>
    public event Action? Finished;

    /// <summary>Raised with the child index each time a child is chosen to centre on.</summary>
    public event Action<int>? CenteredIndexChanged;

    public void CenterOn(Transform target)
    {
        var scrollView = SceneObject.GetComponentInParent<UiScrollView>();
        if (scrollView is null) return;
        var panel = scrollView.Panel;
        var panelTransform = panel.Transform;
        var centre = panel.ClipRegionCenter;
        var world = target.Position;
        var local = UiGeometry.WorldToLocal(panelTransform, new Vector2(world.X, world.Y));
        var offset = centre - local;
        if (!scrollView.CanMoveHorizontally) offset.X = 0f;
        if (!scrollView.CanMoveVertically) offset.Y = 0f;
        CenteredObject = target;
        var spring = UiSpringPanel.Begin(panel.SceneObject, panelTransform.LocalPosition + new Vector3(offset, 0f), SpringStrength);
        spring.Finished -= OnSpringFinished;
        spring.Finished += OnSpringFinished;
        CenteredIndexChanged?.Invoke(IndexOf(target));
    }

    /// <summary>The index of the active child closest to the centre of the view, or -1 without children.</summary>
    public int NearestChildIndex()
    {
        var scrollView = SceneObject.GetComponentInParent<UiScrollView>();
        if (scrollView is null) return -1;
        var panel = scrollView.Panel;
        var centre = panel.ClipRegionCenter;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            var p = child.Position;
            float d = Vector2.DistanceSquared(UiGeometry.WorldToLocal(panel.Transform, new Vector2(p.X, p.Y)), centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private int IndexOf(Transform target)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            if (ReferenceEquals(Transform.GetChild(i), target)) return i;
        return -1;
    }

    private void OnSpringFinished() => Finished?.Invoke();
}
