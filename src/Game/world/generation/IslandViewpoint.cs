using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>A camera position and the point it looks at.</summary>
public readonly record struct IslandViewpoint(Vector3 Position, Vector3 Target);
