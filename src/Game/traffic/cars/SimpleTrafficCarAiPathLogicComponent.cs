/*
 * Holds a car's route as a ring buffer whose start moves on instead of its contents.
 * SetStartWaypoint seeds one point and AdvancePoint drops the oldest, and both call Fill to extend
 * the far end. Points already drawn stay as they are, so the route seen through GetPoint does not
 * change under the driver.
 */
using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>Keeps the window filled ahead: each next waypoint drawn at random among the last one's links, up to the path's length.</summary>
public sealed class SimpleTrafficCarAiPathLogicComponent : EntityLogicComponent
{
    private SimpleTrafficCarAiPathDataComponent data = null!;

    public SimpleTrafficCarAiPathDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleTrafficCarAiPathDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a traffic car's path needs its data");
        data.CurrentShiftIndex = 0;
        data.CurrentPathPointsCount = 0;
        data.HasPath = false;
    }

    public void SetStartWaypoint(TrafficNavigationWaypoint waypoint)
    {
        Array.Clear(data.CurrentPath);
        data.CurrentPath[0] = waypoint;
        data.CurrentShiftIndex = 0;
        data.CurrentPathPointsCount = 1;
        data.HasPath = true;
        Fill();
    }

    /// <summary>
    /// Index 0 is the current waypoint: with a shift of 7, i = 5 reads slot 2. Indices outside the
    /// count give null, which hides stale slots.
    /// </summary>
    public TrafficNavigationWaypoint? GetPoint(int i) =>
        i < data.CurrentPathPointsCount && i >= 0 ? data.CurrentPath[(i + data.CurrentShiftIndex) % SimpleTrafficCarAiPathDataComponent.RingSize] : null;

    public bool HasPath() => data.HasPath;

    public int GetPointCount() => data.CurrentPathPointsCount;

    /// <summary>
    /// Call it with at least two points; with one, the window would empty and Fill would have
    /// nothing to extend.
    /// </summary>
    public void AdvancePoint()
    {
        data.CurrentPathPointsCount--;
        data.CurrentShiftIndex = (data.CurrentShiftIndex + 1) % SimpleTrafficCarAiPathDataComponent.RingSize;
        Fill();
    }

    private void Fill()
    {
        float sum = 0f;
        // Nine passes measure or add nine legs at most, so the ring cannot grow past ten points.
        for (int i = 0; i < SimpleTrafficCarAiPathDataComponent.RingSize - 1; i++)
        {
            var point = GetPoint(i);
            if (point is null) return;
            if (i + 1 < data.CurrentPathPointsCount)
            {
                sum += Vector3.Distance(point.GetTransform().Position, GetPoint(i + 1)!.GetTransform().Position);
                continue;
            }
            var links = point.GetLinkedWaypoints();
            if (links.Count == 0) return;
            var next = links[TrafficRandom.Range(0, links.Count)];
            sum += Vector3.Distance(point.GetTransform().Position, next.GetTransform().Position);
            // The minimum count outranks the length: legs of 30 m still yield four points (90 m),
            // and the fifth is then refused.
            if (sum > data.MaxPathDistance && data.CurrentPathPointsCount >= data.MinPathPointCount) return;
            data.CurrentPath[(data.CurrentPathPointsCount + data.CurrentShiftIndex) % SimpleTrafficCarAiPathDataComponent.RingSize] = next;
            data.CurrentPathPointsCount++;
        }
    }
}
