using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities;

/// <summary>Visuals of an entity, on a view object that is attached to the entity only while it has a view.</summary>
public abstract class EntityViewComponent : Component
{
    /// <summary>The entity the view is attached to; null while detached.</summary>
    public EntityController? Owner { get; internal set; }

    public EntityController? GetEntity() => Owner;

    public T? GetLogicComponent<T>(bool searchChildren = false) where T : EntityLogicComponent => Owner?.GetLogicComponent<T>(searchChildren);

    public T? GetLogicComponentByInterface<T>(bool searchChildren = false) where T : class, IEntityLogicInterface =>
        Owner?.GetLogicComponentByInterface<T>(searchChildren);

    public void AttachTo(EntityController entity)
    {
        Owner = entity;
        OnAttach();
    }

    public virtual void OnCollect()
    {
    }

    public virtual void OnAttach()
    {
    }

    public virtual void OnDetach()
    {
    }

    public virtual void OnEvent(string name, object? payload)
    {
    }

    public virtual void OnRelease()
    {
    }
}
