using Coastborne.Game.Entities;
using Coastborne.Game.Player.Mover;

namespace Coastborne.Game.Vehicles.Platforms;

/// <summary>The moving body whose volume carries the player, set on the object template: a car's body, or a rail vehicle's run along its rails.</summary>
public sealed class PlayerPhysicsMoveVolumeRootDataComponent : EntityDataComponent
{
    public IMovingVolumeVelocity? PhysicsRootObject { get; set; }
}
