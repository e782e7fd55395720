using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Interaction;

/// <summary>Runs while the player holds Use on it and keeps looking at it.</summary>
public interface IContinuousInteraction
{
    void StartInteraction(PlayerViewController player);

    void StopInteraction(PlayerViewController player);
}
