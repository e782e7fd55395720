namespace Coastborne.Game.Entities;

/// <summary>A component on an object outside an entity that names the entity the object belongs to.</summary>
public interface IEntityLink
{
    EntityController? GetLinkedEntity();
}
