using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Movable;

/// <summary>A loose physics object of the world that the player can carry and throw.</summary>
public interface IMovableObject
{
    EntityController? GetEntity();

    PhysicsBody? GetRigidbody();

    IReadOnlyList<Collider> GetColliders();

    bool TryPickUp(PlayerViewController player);

    bool IsInHand();
}
