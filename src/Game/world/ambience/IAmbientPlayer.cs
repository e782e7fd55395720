using System.Numerics;

namespace Coastborne.Game.World.Ambience;

/// <summary>What the ambient sounds need to know of the player.</summary>
public interface IAmbientPlayer
{
    bool Exists { get; }

    Vector3 Position { get; }

    bool IsUnderWater { get; }

    bool IsInVehicle { get; }

    /// <summary>The vehicle's speed in km/h; 0 outside one.</summary>
    float VehicleSpeed { get; }
}
