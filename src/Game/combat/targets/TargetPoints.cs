using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Targets;

/// <summary>What both kinds of target share: registration and the extra aim points.</summary>
public static class TargetPoints
{
    public static void Register(ITarget target)
    {
        if (!ActiveTargetsManager.ActiveTargets.Contains(target)) ActiveTargetsManager.ActiveTargets.Add(target);
    }

    public static void Unregister(ITarget target) => ActiveTargetsManager.ActiveTargets.Remove(target);

    /// <summary>The point nearest to the position; the first of equally near ones; none without points.</summary>
    public static Transform? Nearest(IReadOnlyList<Transform> points, Vector3 position)
    {
        Transform? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float distance = Vector3.DistanceSquared(points[i].Position, position);
            if (distance >= best) continue;
            best = distance;
            nearest = points[i];
        }
        return nearest;
    }

    public static void Replace(List<Transform> points, IReadOnlyList<Transform>? with)
    {
        points.Clear();
        if (with is not null) points.AddRange(with);
    }
}
