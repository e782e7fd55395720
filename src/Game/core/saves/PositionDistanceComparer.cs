using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Saves;

/// <summary>Orders positions by their distance to a reference object where it stands now, nearest first.</summary>
public sealed class PositionDistanceComparer : IComparer<Vector3>
{
    private readonly SceneObject reference;

    public PositionDistanceComparer(SceneObject reference) => this.reference = reference;

    public int Compare(Vector3 a, Vector3 b)
    {
        var centre = reference.Transform.Position;
        return Vector3.DistanceSquared(a, centre).CompareTo(Vector3.DistanceSquared(b, centre));
    }
}
