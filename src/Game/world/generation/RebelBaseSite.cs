using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// A rebel base placed by the generator: its scene id, the centre of its levelled yard, and the ground point of its
/// safe-house terminal below the hill.
/// </summary>
public sealed record RebelBaseSite(string Id, Vector3 Position, Vector2 TerminalPoint);
