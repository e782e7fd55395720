namespace Coastborne.Game.Entities;

/// <summary>The level's shared views of entities without a view of their own.</summary>
public interface IEntityViewPool
{
    /// <summary>A view already attached to the entity, or null when the pool has none for it.</summary>
    EntityRootViewController? TakeView(EntityController entity);

    /// <summary>Takes a view back and detaches it.</summary>
    void ReturnView(EntityController entity, EntityRootViewController view);
}
