using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;

namespace Coastborne.Game.Entities;

/// <summary>State of an entity, moved to and from the entity's save model by <see cref="Restore"/> and <see cref="WriteSave"/>.</summary>
public abstract class EntityDataComponent : Component
{
    public EntityTemplate? Template { get; private set; }

    public EntityController? Owner { get; private set; }

    public void Init(EntityTemplate template, EntityController owner)
    {
        Template = template;
        Owner = owner;
        OnInit();
    }

    public virtual void OnInit()
    {
    }

    /// <summary>Takes the state from the owner's component save model, or makes and stores one from the template.</summary>
    public virtual void Restore()
    {
    }

    /// <summary>Copies the current state into the component save model.</summary>
    public virtual void WriteSave()
    {
    }
}
