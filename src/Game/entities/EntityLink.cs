using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities;

/// <summary>Names the entity of an object that is not the entity's own, such as a collider placed apart.</summary>
public sealed class EntityLink : Component, IEntityLink
{
    public EntityController? LinkedEntity { get; set; }

    public EntityController? GetLinkedEntity() => LinkedEntity;
}
