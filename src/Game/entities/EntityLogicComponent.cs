using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities;

/// <summary>Behaviour of an entity: reacts to entity events and is restored in the layer of its <see cref="RestoreOrder"/>.</summary>
public abstract class EntityLogicComponent : Component
{
    public EntityController? Owner { get; private set; }

    /// <summary>Set in <see cref="OnInit"/> by a component that must be restored in another layer.</summary>
    public LogicRestoreOrder RestoreOrder { get; protected set; } = LogicRestoreOrder.Default;

    /// <summary>Event names are constants; ordinal equality gives the same answer as comparing the constants themselves.</summary>
    public static bool IsEvent(string received, string expected) => string.Equals(received, expected, StringComparison.Ordinal);

    public virtual EntityController? GetEntity() => Owner;

    public LogicRestoreOrder GetRestoreOrder() => RestoreOrder;

    public void Init(EntityController owner)
    {
        Owner = owner;
        OnInit();
    }

    /// <summary>Runs the restore now; a component calls it on a sibling that must be restored before itself.</summary>
    public void Restore() => OnRestore();

    public void ReceiveEvent(string name, object? payload) => OnEvent(name, payload);

    public void SendEvent(string name, object? payload) => Owner?.SendEvent(name, payload);

    public virtual void OnInit()
    {
    }

    public virtual void OnEvent(string name, object? payload)
    {
    }

    public virtual void OnRestore()
    {
    }

    // The entity's own destroy step, run by its controller before the object goes; it replaces the engine's
    // hook of the same name, which logic components do not use.
    public new virtual void OnDestroy()
    {
    }

    public virtual void OnOfflineTime(double seconds)
    {
    }
}
