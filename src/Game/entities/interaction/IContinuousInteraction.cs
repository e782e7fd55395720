/*
 * Contract for objects that react to an interaction's start and finish separately.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

public interface IContinuousInteraction
{
    void StartInteraction(Component player);

    void FinishInteraction(Component player);
}
