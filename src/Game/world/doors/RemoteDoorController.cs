using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.World.Doors;

/// <summary>A tap point that works a scene door from elsewhere, even one that answers only a remote.</summary>
public sealed class RemoteDoorController : Component, ITapInteraction
{
    public EnvironmentRotatedDoor? SlaveDoorController { get; set; }

    public void Interact(Component player) => SlaveDoorController?.Toggle();
}
