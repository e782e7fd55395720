using System.Numerics;

namespace Coastborne.Game.World.Map;

/// <summary>
/// Keeps the names on the map from running into each other: where two shown names overlap, the one of the smaller
/// icon (a payphone beside the landing hut, a shop in the city) gives way and is hidden; the larger keeps its place.
/// </summary>
public sealed class MapLabelGiveWay
{
    /// <summary>Space kept between two names, in UI units.</summary>
    public const float Margin = 4f;

    private readonly List<GlobalMapEntityView> byPriority = new();
    private readonly List<(Vector2 Min, Vector2 Max)> kept = new();

    public void Apply(IReadOnlyList<GlobalMapEntityView> icons, float uiUnitsPerMetre)
    {
        byPriority.Clear();
        for (int i = 0; i < icons.Count; i++)
        {
            if (icons[i].TitleLabel is not { } label || !label.SceneObject.ActiveSelf || !label.Enabled) continue;
            // Stable insertion by priority: equal icons keep the order they were added in.
            int at = byPriority.Count;
            while (at > 0 && byPriority[at - 1].LabelPriority < icons[i].LabelPriority) at--;
            byPriority.Insert(at, icons[i]);
        }
        kept.Clear();
        for (int i = 0; i < byPriority.Count; i++)
        {
            var box = byPriority[i].LabelBox(uiUnitsPerMetre);
            if (OverlapsKept(box)) byPriority[i].TitleLabel!.SceneObject.SetActive(false);
            else kept.Add(box);
        }
    }

    private bool OverlapsKept((Vector2 Min, Vector2 Max) box)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            var other = kept[i];
            if (box.Min.X < other.Max.X + Margin && other.Min.X < box.Max.X + Margin
                && box.Min.Y < other.Max.Y + Margin && other.Min.Y < box.Max.Y + Margin)
                return true;
        }
        return false;
    }
}
