using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// The active navigation mesh: all added data, queried together. Paths run within one piece of data (the one under
/// the start point); pieces are not stitched. Used from the main thread.
/// </summary>
public sealed class NavMesh
{
    /// <summary>How far a path's ends may lie from the mesh and still be snapped onto it.</summary>
    public const float EndpointSnapDistance = 2f;

    private readonly List<(NavMeshDataHandle Handle, NavMeshData Data)> entries = [];
    private readonly List<NavMeshAgent> agents = [];
    private int nextHandle;

    public NavMesh(NavigationSettings? settings = null) => Settings = settings ?? new NavigationSettings();

    public NavigationSettings Settings { get; }

    public NavAreas Areas => Settings.Areas;

    public int DataCount => entries.Count;

    /// <summary>A list, not an interface, so the agents' per-frame avoidance loop does not box an enumerator.</summary>
    internal List<NavMeshAgent> Agents => agents;

    public NavMeshDataHandle AddData(NavMeshData data)
    {
        var handle = new NavMeshDataHandle(++nextHandle);
        entries.Add((handle, data));
        return handle;
    }

    public bool RemoveData(NavMeshDataHandle handle)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Handle == handle)
            {
                entries.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    /// <summary>Swaps the data under a handle in one go, so queries never see the area without a mesh.</summary>
    public bool ReplaceData(NavMeshDataHandle handle, NavMeshData data)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Handle == handle)
            {
                entries[i] = (handle, data);
                return true;
            }
        }
        return false;
    }

    public NavMeshData? GetData(NavMeshDataHandle handle)
    {
        foreach (var (entryHandle, data) in entries)
        {
            if (entryHandle == handle)
                return data;
        }
        return null;
    }

    /// <summary>The nearest point on the mesh within a distance, on an area of the mask.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        bool found = TryFindNode(position, maxDistance, areaMask, out var data, out int node, out var point, out float distance);
        hit = found ? new NavMeshHit(point, distance, data!.AreaOf(node), true) : new NavMeshHit(position, float.PositiveInfinity, 0, false);
        return found;
    }

    /// <summary>Plans a path; false only when there is none at all (the status is then Invalid).</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.Clear();
        if (!TryFindNode(from, EndpointSnapDistance, areaMask, out var data, out int start, out var startPoint, out _))
            return false;
        int goal = data!.FindNearest(to, EndpointSnapDistance, areaMask, out var goalPoint, out _);
        if (goal < 0)
            goalPoint = to;
        path.Status = data.Search.FindPath(start, startPoint, goal, goalPoint, areaMask, Areas, path.CornerList);
        return true;
    }

    /// <summary>
    /// Walks a straight line over the mesh. True when something stops it (a wall, a drop, an area off the mask),
    /// with the hit where it stopped; false when the line reaches its end.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        if (!TryFindNode(from, EndpointSnapDistance, areaMask, out var data, out int start, out var startPoint, out _))
        {
            hit = new NavMeshHit(from, 0f, 0, true);
            return true;
        }
        bool reached = data!.Search.Walk(start, startPoint, to, areaMask, out int end, out var stop);
        hit = new NavMeshHit(stop, Vector3.Distance(startPoint, stop), data.AreaOf(end), !reached);
        return !reached;
    }

    internal void Register(NavMeshAgent agent) => agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    private bool TryFindNode(Vector3 position, float maxDistance, int areaMask, out NavMeshData? data, out int node, out Vector3 point, out float distance)
    {
        data = null;
        node = -1;
        point = default;
        distance = float.MaxValue;
        foreach (var (_, candidate) in entries)
        {
            var bounds = candidate.Bounds;
            var reach = new Vector3(maxDistance);
            if (!bounds.Intersects(new Physics.PhysicsBounds(position, reach)))
                continue;
            int found = candidate.FindNearest(position, maxDistance, areaMask, out var foundPoint, out float foundDistance);
            if (found >= 0 && foundDistance < distance)
            {
                data = candidate;
                node = found;
                point = foundPoint;
                distance = foundDistance;
            }
        }
        return node >= 0;
    }
}
