using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>A planned path: its status and the corners to walk through, start and end included. Reusable.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> corners = [];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Copies the corners into a buffer; returns how many were written.</summary>
    public int GetCorners(Span<Vector3> buffer)
    {
        int count = Math.Min(buffer.Length, corners.Count);
        for (int i = 0; i < count; i++)
            buffer[i] = corners[i];
        return count;
    }

    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < corners.Count; i++)
                length += Vector3.Distance(corners[i - 1], corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal List<Vector3> CornerList => corners;
}
