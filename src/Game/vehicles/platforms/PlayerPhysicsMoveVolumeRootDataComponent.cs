using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Platforms;

/// <summary>The moving body whose volume carries the player, set on the object template.</summary>
public sealed class PlayerPhysicsMoveVolumeRootDataComponent : EntityDataComponent
{
    public PhysicsMoveRootObject? PhysicsRootObject { get; set; }
}
