using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>
/// Lets the level's object pool keep a world item for reuse: once it is grabbed it offers itself with
/// "recycle_world_item", and a pooled one lets go of its holder.
/// </summary>
public sealed class PoolableWorldItemLogicComponent : EntityLogicComponent, IPoolable
{
    public const string RECYCLE_WORLD_ITEM = MessageNames.WorldItemEvents.RecycleWorldItem;

    private ItemHolderLogicComponent? holder;

    public override void OnInit() => holder = Owner?.GetLogicComponent<ItemHolderLogicComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, GrabWorldItemLogicComponent.WORLD_ITEM_GRABBED)) PostRecycle();
    }

    public void PostRecycle() => EventBus.Instance.Publish(Topic.WorldItemEvents, RECYCLE_WORLD_ITEM, this);

    public ItemHolder GetItemHolder() => holder?.GetItemHolder() ?? NullItemHolder.Instance;

    public void SetItemHolder(ItemHolder value) => holder?.SetItemHolder(value, notify: true);

    public void OnReturnToPool() => SetItemHolder(NullItemHolder.Instance);

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => Owner!.Transform;
}
