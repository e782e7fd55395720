using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Zones;

/// <summary>A box of water around its object, filled from its floor up to a fraction of its height.</summary>
public sealed class WaterLevelZone : Component, IZoneShape
{
    /// <summary>Half the box's size, metres.</summary>
    public Vector3 Bounds { get; set; } = Vector3.One;

    /// <summary>Where the surface lies, 0 at the floor and 1 at the top.</summary>
    public float WaterLevel { get; set; }

    /// <summary>The surface's height relative to the object.</summary>
    public float GetWaterLevel() => -Bounds.Y + (2f * Bounds.Y) * WaterLevel;

    public Vector3 GetRandomPoint()
    {
        var p = Transform.Position;
        float x = p.X + GameRandom.Range(-Bounds.X, Bounds.X);
        float y = p.Y + GameRandom.Range(-Bounds.Y, GetWaterLevel());
        float z = p.Z + GameRandom.Range(-Bounds.Z, Bounds.Z);
        return new Vector3(x, y, z);
    }
}
