using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>An entity's hitable logic, found on the entity by interface.</summary>
public interface IHitableLogic : IHitable, IEntityLogicInterface
{
}
