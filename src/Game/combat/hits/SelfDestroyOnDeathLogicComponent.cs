using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;

namespace Coastborne.Game.Combat.Hits;

/// <summary>Removes the entity when it dies, first dropping what its inventories hold when it is set to.</summary>
public sealed class SelfDestroyOnDeathLogicComponent : EntityLogicComponent
{
    public bool _emitInventoryResourcesOnDeath { get; set; }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE) || Owner is not { } entity) return;
        if (_emitInventoryResourcesOnDeath) DropInventories(entity);
        entity.Destroy();
    }

    // The loot lies where the entity died; a kill far from the player must not drop it at the player's feet.
    public static void DropInventories(EntityController entity)
    {
        if (entity.SceneObject.GetComponent<IEntityInventories>() is not { } inventories || WorldItemSpawnerLink.Current is not { } spawner) return;
        var position = entity.Transform.Position;
        foreach (var inventory in inventories.GetInventories())
        {
            foreach (var slot in inventory.GetSlots())
            {
                if (slot.IsEmpty()) continue;
                spawner.CreateWorldItem(slot.Holder, position, System.Numerics.Vector3.Zero);
                slot.SetHolder(Coastborne.Game.Inventory.Holders.NullItemHolder.Instance);
            }
        }
    }
}
