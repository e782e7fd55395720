using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>A point on the mesh found by sampling or where a mesh ray cast stopped.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area, bool Hit)
{
    public int Mask => 1 << Area;
}
