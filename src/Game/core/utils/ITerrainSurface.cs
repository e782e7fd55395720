using System.Numerics;

namespace Coastborne.Game.Core.Utils;

/// <summary>What random placement needs of a terrain: its collider box and its height at a point.</summary>
public interface ITerrainSurface
{
    /// <summary>False when the terrain has no collider.</summary>
    bool TryGetColliderBounds(out Vector3 center, out Vector3 size);

    float SampleHeight(Vector3 worldPosition);
}
