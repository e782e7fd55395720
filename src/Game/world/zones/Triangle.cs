using System.Numerics;
using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Zones;

/// <summary>Three corners and a random point inside them, crowding towards corner A as zones have always drawn it.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 RandomPoint() => PointAt(GameRandom.Value, GameRandom.Value, GameRandom.Value);

    public Vector3 PointAt(float r1, float r2, float r3)
    {
        var p = A + (B - A) * r1;
        var q = A + (C - A) * r2;
        return p + (q - p) * r3;
    }
}
