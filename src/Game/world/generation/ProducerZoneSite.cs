using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>A producer spawn zone placed by the generator: its scene id, ground centre and half size along x and z.</summary>
public sealed record ProducerZoneSite(ProducerZoneKind Kind, string Id, Vector3 Position, Vector2 HalfExtents);
