using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// A loot box or world-item zone placed by the generator: its scene id, ground position and facing (degrees about Y,
/// the local forward axis), and for a zone the size of its box (x across, z along its forward).
/// </summary>
public sealed record WorldItemSite(WorldItemSiteKind Kind, string Id, Vector3 Position, float Yaw, Vector3 Size);
