using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Zones;

/// <summary>A horizontal rectangle around its object whose random points lie on the terrain.</summary>
public sealed class TerrainLevelZone : Component, IZoneShape
{
    /// <summary>Half the zone's size along x and z, metres.</summary>
    public Vector2 HalfExtents { get; set; } = new(10f, 10f);

    public Vector3 GetRandomPoint()
    {
        var center = Transform.Position;
        float x = center.X + GameRandom.Range(-HalfExtents.X, HalfExtents.X);
        float z = center.Z + GameRandom.Range(-HalfExtents.Y, HalfExtents.Y);
        return new Vector3(x, WorldGround.TryGetHeight(x, z, out float height) ? height : center.Y, z);
    }
}
