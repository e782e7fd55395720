/*
 * Answers, for one entity, which active targets it can see or reach. OnInit prepares the filters
 * and one result per filter, EnableUpdates hooks the component into its owner's updates, and
 * Update runs Refresh at each interval and then sends the event. Readers fetch the stored lists
 * with GetFilterResult, while GetTargetsInSector and GetTargetsInRadius scan afresh on each call.
 * Both ways read the shared ActiveTargets list and measure from the entity's own target, without
 * which they find nothing.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Targets;

/// <summary>
/// Scans the active targets once every refresh interval and sorts what it sees into one list per named filter,
/// the nearest first, then tells its entity "targets_list_refreshed".
/// </summary>
public sealed class TargetFinderLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string TARGETS_LIST_REFRESHED = "targets_list_refreshed";
    /// <summary>
    /// The height limit of the direct queries through Collect; Refresh uses the adjustable
    /// MaxYAngle of the data component instead.
    /// </summary>
    public const float SectorHeightLimit = 2f;

    /// <summary>
    /// Null until OnInit has run, so OnInit must come before the other calls that read it.
    /// </summary>
    private TargetFinderDataComponent data = null!;
    /// <summary>
    /// Starts at 0, so the first Update already scans.
    /// </summary>
    private float timeLeft;
    private bool updating;

    public TargetFinderDataComponent Data => data;

    /// <summary>
    /// Refresh pairs filters and results by index. After this the filter list must keep its length
    /// and order, or OnInit must run again.
    /// </summary>
    public override void OnInit()
    {
        data = Owner?.GetDataComponent<TargetFinderDataComponent>() ?? SceneObject.AddComponent<TargetFinderDataComponent>();
        data.ThisTarget = Owner?.GetLogicComponent<TargetLogicComponent>();
        data.FiltersResultBuffer.Clear();
        foreach (var filter in data.Filters)
        {
            // Looks redundant but isn't: setting Radius alone leaves SqrRadius at 0, and the scan
            // compares with SqrRadius.
            filter.SetRadius(filter.Radius);
            data.FiltersResultBuffer.Add(new TargetFinderFilterResult(filter.Name));
        }
    }

    public override void OnRestore() => EnableUpdates();

    public void EnableUpdates()
    {
        // The flag keeps the component from being added twice. Without an owner it stays false, so
        // a later call can still succeed.
        if (updating || Owner is null) return;
        updating = true;
        Owner.AddUpdatable(this);
    }

    public void DisableUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }

    public void Update(float deltaTime)
    {
        timeLeft -= deltaTime;
        if (timeLeft > 0f) return;
        // Adding the interval, not assigning it, carries the overshoot over: 0.1 s left and a 0.3
        // s frame give -0.2, and with an interval of 1 the next scan is 0.8 s away.
        timeLeft += data.RefreshInterval;
        Refresh();
        SendEvent(TARGETS_LIST_REFRESHED, null);
    }

    /// <summary>
    /// Gives the live result, whose list the next Refresh clears and refills; copy it to keep it.
    /// Names must match exactly, and the first of equal names wins.
    /// </summary>
    public TargetFinderFilterResult? GetFilterResult(string name)
    {
        foreach (var result in data.FiltersResultBuffer)
        {
            if (string.Equals(result.Name, name, StringComparison.Ordinal)) return result;
        }
        return null;
    }

    public TargetFinderFilter? GetFilter(string name)
    {
        foreach (var filter in data.Filters)
        {
            if (string.Equals(filter.Name, name, StringComparison.Ordinal)) return filter;
        }
        return null;
    }

    public List<TargetFinderFilter> GetFilters() => data.Filters;

    public ITarget? GetThisTarget() => data.ThisTarget;

    public void SetRefreshInterval(float seconds) => data.RefreshInterval = seconds;

    public int GetRaycastLayerMask() => data.RaycastLayer;

    public void Refresh()
    {
        var filters = data.Filters;
        var results = data.FiltersResultBuffer;
        var union = filters.Count == 0 ? TargetType.Interaction : TargetType.None;
        for (int i = 0; i < results.Count; i++)
        {
            // Starts just beyond the radius, so the first target accepted always counts as
            // nearest: radius 10 gives 101, and accepted squared distances reach 100 at most.
            results[i].NearestSqrDistance = filters[i].SqrRadius + 1f;
            results[i].Targets.Clear();
            union |= filters[i].TargetMask;
        }
        if (data.ThisTarget is not { } self) return;
        var origin = self.GetTransform().Position;
        var forward = self.GetTransform().Forward;
        var targets = ActiveTargetsManager.ActiveTargets;
        for (int t = 0; t < targets.Count; t++)
        {
            var target = targets[t];
            if (ReferenceEquals(target, self)) continue;
            var type = target.GetTargetType();
            // A cheap rejection before any geometry: a type outside the union of the masks fits no
            // filter. The reverse doesn't hold, as a type's bits may be spread over two filters,
            // so each mask is tested again below.
            if (!TargetTypes.Contains(union, type) || !target.IsRegistered()) continue;
            var delta = target.GetTransform().Position - origin;
            if (MathF.Abs(delta.Y) > data.MaxYAngle) continue;
            // Distance and view angle ignore the height difference, which has its own limit above.
            var flat = new Vector3(delta.X, 0f, delta.Z);
            float sqrDistance = flat.LengthSquared();
            float angle = AngleDegrees(forward, flat);
            for (int j = 0; j < filters.Count; j++)
            {
                var filter = filters[j];
                // The angle is the full width of the cone: 90 allows 45 degrees to either side.
                if (filter.Angle < 360f && angle > filter.Angle * 0.5f) continue;
                if (!TargetTypes.Contains(filter.TargetMask, type)) continue;
                if (sqrDistance > filter.SqrRadius) continue;
                // Comes last because it casts rays; the cheaper tests have by then removed most of
                // the work.
                if (TargetTypes.Contains(filter.LineOfSightMask, type) && IsLineOfSightBlocked(target)) continue;
                var result = results[j];
                // Only the first place is ordered. Squared distances 25, 9, 16 in scan order give
                // the list 9, 25, 16.
                if (sqrDistance < result.NearestSqrDistance)
                {
                    result.NearestSqrDistance = sqrDistance;
                    result.Targets.Insert(0, target);
                }
                else
                {
                    result.Targets.Add(target);
                }
            }
        }
    }

    /// <summary>Blocked unless a line to the aim point, or else to one of the custom points, is clear.</summary>
    public bool IsLineOfSightBlocked(ITarget target)
    {
        // Without a target of its own the finder has no point to look from, so everything counts
        // as blocked.
        if (data.ThisTarget is not { } self) return true;
        var from = self.GetAimPoint();
        if (IsClear(from, target.GetAimPoint(), target)) return false;
        var points = target.GetCustomPoints();
        if (points.Count == 0) return true;
        for (int i = 0; i < points.Count; i++)
        {
            if (IsClear(from, points[i].Position, target)) return false;
        }
        return true;
    }

    /// <summary>
    /// Takes only the type mask from the named filter; its radius, angle and line of sight play no
    /// part. The angle is again the full width, and the result is a new list in registration order,
    /// not by distance.
    /// </summary>
    public List<ITarget> GetTargetsInSector(string filterName, float angle, float radius) => Collect(filterName, angle, radius, useAngle: true);

    public List<ITarget> GetTargetsInRadius(string filterName, float radius) => Collect(filterName, 360f, radius, useAngle: false);

    // A line that ends on a collider of the target itself has reached it: that is sight, not cover.
    private bool IsClear(Vector3 from, Vector3 to, ITarget target)
    {
        if (!PhysicsSystem.World.Linecast(from, to, out var hit, data.RaycastLayer, QueryTriggerMode.Ignore)) return true;
        return hit.Collider.Owner is SceneObject struck && BelongsTo(struck, target.GetTransform());
    }

    /// <summary>
    /// Climbs from the struck object through its parents, so a collider on a child of the target
    /// counts as the target.
    /// </summary>
    private static bool BelongsTo(SceneObject struck, Transform root)
    {
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (ReferenceEquals(transform, root)) return true;
        }
        return false;
    }

    private List<ITarget> Collect(string filterName, float angle, float radius, bool useAngle)
    {
        var found = new List<ITarget>();
        if (GetFilter(filterName) is not { } filter || data.ThisTarget is not { } self) return found;
        var origin = self.GetTransform().Position;
        var forward = self.GetTransform().Forward;
        var targets = ActiveTargetsManager.ActiveTargets;
        for (int t = 0; t < targets.Count; t++)
        {
            var target = targets[t];
            if (ReferenceEquals(target, self) || !TargetTypes.Contains(filter.TargetMask, target.GetTargetType()) || !target.IsRegistered()) continue;
            var delta = target.GetTransform().Position - origin;
            if (MathF.Abs(delta.Y) > SectorHeightLimit) continue;
            var flat = new Vector3(delta.X, 0f, delta.Z);
            if (flat.LengthSquared() > radius * radius) continue;
            if (useAngle && AngleDegrees(forward, flat) > angle * 0.5f) continue;
            found.Add(target);
        }
        return found;
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A target exactly above or below has no horizontal direction; it counts as straight
        // ahead.
        if (lengths < 1e-12f) return 0f;
        // Rounding can push the ratio slightly past 1, where Acos gives NaN; hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
