using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Vehicles.Platforms;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>How a rail vehicle carries what stands on it: the run and the turn of its last step along the rails.</summary>
public sealed class RailVehicleMovingVolume : Component, IMovingVolumeVelocity
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public RailwayPathPositioningLogicComponent? Position { get; set; }

    public Vector3 GetVelocityAt(Vector3 worldPosition, float dt)
    {
        if (Position is not { } rail) return Vector3.Zero;
        return PhysicsMoveRootObject.VelocityAt(rail.StepVelocity, new Vector3(0f, rail.StepYawRate * DegreesToRadians, 0f), rail.Transform.Position, worldPosition);
    }

    public float GetYawRate() => Position?.StepYawRate ?? 0f;
}
