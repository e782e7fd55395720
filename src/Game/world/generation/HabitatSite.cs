using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Which wild place a habitat is; its spawn list follows from it.</summary>
public enum HabitatKind
{
    Meadow,
    ForestStrip,
    Dunes,
    DeepForest,
    DroneField,
}

/// <summary>A habitat placed by the generator: its scene id, kind, centre on the ground and half size along x and z.</summary>
public sealed record HabitatSite(string Id, HabitatKind Kind, Vector3 Position, Vector2 HalfExtents);
