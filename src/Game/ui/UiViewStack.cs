using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>
/// The order panels and dialogs were opened in. Whatever opens last is lifted to draw and take clicks above
/// everything opened before it in its band of depths (the HUD under 1000, menus and dialogs from 1000, the
/// loader's screens from 2000), and Escape goes to the newest open view that takes it.
/// </summary>
public sealed class UiViewStack
{
    public const int DepthBand = 1000;

    private readonly List<UiBaseRootView> openOrder = new();
    private readonly List<UiPanel> panels = new();
    private readonly List<UiPanel> otherPanels = new();

    public IReadOnlyList<UiBaseRootView> OpenOrder => openOrder;

    /// <summary>Files a view that is about to set up as the newest, so what it opens meanwhile is filed after it.</summary>
    public void Opening(UiBaseRootView view)
    {
        Prune();
        openOrder.Remove(view);
        openOrder.Add(view);
    }

    /// <summary>Files a view shown again as the newest and lifts it on top.</summary>
    public void Opened(UiBaseRootView view)
    {
        Opening(view);
        Restack();
    }

    /// <summary>
    /// Lifts every open view, oldest first, just above the open views filed before it in its band, so the newest
    /// is on top and a view opened during another's set-up stays above it.
    /// </summary>
    public void Restack()
    {
        Prune();
        for (int i = 0; i < openOrder.Count; i++)
        {
            var current = openOrder[i];
            if (!IsOpen(current)) continue;
            EnsurePanel(current);
            CollectPanels(current, panels);
            Shift(panels, -current.StackLift);
            current.StackLift = 0;
            int band = Band(current);
            int lowest = MinDepth(panels);
            int highestBelow = int.MinValue;
            for (int j = 0; j < i; j++)
            {
                var other = openOrder[j];
                if (!IsOpen(other) || Band(other) != band) continue;
                CollectPanels(other, otherPanels);
                highestBelow = Math.Max(highestBelow, MaxDepth(otherPanels));
            }
            if (highestBelow < lowest) continue;
            current.StackLift = highestBelow + 1 - lowest;
            Shift(panels, current.StackLift);
        }
    }

    /// <summary>The newest shown view that takes Escape, or none; the HUD's panels never do.</summary>
    public UiBaseRootView? TopForEscape()
    {
        Prune();
        for (int i = openOrder.Count - 1; i >= 0; i--)
        {
            var view = openOrder[i];
            if (IsOpen(view) && view.TakesEscape) return view;
        }
        return null;
    }

    public void Clear() => openOrder.Clear();

    private static bool IsOpen(UiBaseRootView view) => view.ShownFlag;

    private void Prune() => openOrder.RemoveAll(v => v.IsDestroyed || v.SceneObject.IsDestroyPending || v.SceneObject.IsDestroyed);

    /// <summary>The band comes from the view's own depth as its template made it, before any lift.</summary>
    private static int Band(UiBaseRootView view)
    {
        int depth = (view.GetComponent<UiPanel>()?.Depth ?? 0) - view.StackLift;
        return Math.Max(0, depth) / DepthBand;
    }

    /// <summary>A view drawn inside its parent's panel gets a panel of its own at the same depth, so it can be lifted.</summary>
    private static void EnsurePanel(UiBaseRootView view)
    {
        if (view.GetComponent<UiPanel>() is not null) return;
        int inherited = view.SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<UiPanel>()?.Depth ?? 0;
        view.SceneObject.AddComponent<UiPanel>().Depth = inherited;
    }

    private static void CollectPanels(UiBaseRootView view, List<UiPanel> into)
    {
        into.Clear();
        view.SceneObject.GetComponentsInChildren(into, includeInactive: true);
    }

    private static void Shift(List<UiPanel> list, int by)
    {
        if (by == 0) return;
        foreach (var panel in list) panel.Depth += by;
    }

    private static int MinDepth(List<UiPanel> list)
    {
        int min = int.MaxValue;
        foreach (var panel in list) min = Math.Min(min, panel.Depth);
        return min;
    }

    private static int MaxDepth(List<UiPanel> list)
    {
        int max = int.MinValue;
        foreach (var panel in list) max = Math.Max(max, panel.Depth);
        return max;
    }
}
