using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Interaction;

/// <summary>Answers a short press of Use.</summary>
public interface IPlayerInteractable
{
    void Interact(PlayerViewController player);
}
