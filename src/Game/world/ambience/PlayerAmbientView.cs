/*
 * Adapts the player view controller to the interface the ambient sound code reads, asking the
 * controller afresh on each access.
 */
using System.Numerics;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Ambience;

/// <summary>The player character as the ambient sounds see it.</summary>
public sealed class PlayerAmbientView(PlayerViewController player) : IAmbientPlayer
{
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;

    public bool Exists => player.Exists;

    public Vector3 Position => player.Transform.Position;

    public bool IsUnderWater => player.IsUnderwater;

    public bool IsInVehicle => player.IsDriving;

    /// <summary>
    /// Metres per second times 3.6, so 10 becomes 36; 0 on foot or while there is no movement
    /// object.
    /// </summary>
    public float VehicleSpeed => player.IsDriving && player.Movement is { } movement ? movement.GetBodyVelocity().Length() * KilometresPerHourPerMetrePerSecond : 0f;
}
