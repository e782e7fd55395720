using System.Numerics;

namespace Coastborne.Game.Traffic.Network;

/// <summary>
/// A walk off the pavement: it leaves the nearest pavement or verge at the foot of its first point, passes its
/// points in order and ends at the last, a place walkers can head for (a door, the park's rest place).
/// </summary>
public sealed record PavementSpur(string Name, IReadOnlyList<Vector3> Points);
