/*
 * Contract for objects that react to a single tap.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

public interface ITapInteraction
{
    void Interact(Component player);
}
