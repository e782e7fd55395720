using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Doors;

/// <summary>The vendors standing in the door's trigger.</summary>
public sealed class DoorNpcInteractionDataComponent : EntityDataComponent
{
    public List<EntityController> NearNpcAgents { get; } = new();
}
