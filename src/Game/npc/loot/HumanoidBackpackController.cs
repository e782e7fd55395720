using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Lifetime;

namespace Coastborne.Game.Npc.Loot;

/// <summary>
/// A dead humanoid's bag: a saved entity with a 10-slot inventory the player opens by touching it. It goes once it
/// is empty, or when the player has stayed away for its whole lifetime.
/// </summary>
public sealed class HumanoidBackpackController : EntityLogicComponent, IEntityUpdatable
{
    public const string TemplateName = "enemy_bag_prefab";
    public const string InventoryName = "bag_inventory";
    public const string HintKey = "enemy_bag_prefab";
    public const float EmptyCheckSeconds = 0.5f;

    private Inventory.Inventory? inventory;
    private float checkTimer;

    public Inventory.Inventory? BagInventory => inventory;

    public override void OnRestore()
    {
        Owner?.RegisterForSave();
        inventory = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryName);
        if (inventory is null) Log.Error($"NPC bag #{Owner?.GetInstanceId()}: its template has no \"{InventoryName}\"");
        // A new bag is still empty here (it is filled after its restore): only a saved one has stacks to tell of.
        else if (InventoryOperations.HasAnyItem(inventory)) Log.Info($"NPC bag #{Owner?.GetInstanceId()} restored with {StackCount(inventory)} stacks");
        Owner?.AddUpdatable(this);
    }

    /// <summary>Moves every stack of the body's loot into the bag; what the bag cannot take stays where it was. Returns the stacks moved.</summary>
    public int Fill(IInventory from)
    {
        if (inventory is null) return 0;
        int moved = 0;
        for (int i = 0; i < from.GetSlots().Count; i++)
        {
            if (InventoryOperations.GetSlot(from, i)?.Holder is not { IsNull: false } holder) continue;
            int left = InventoryOperations.AddItem(inventory, holder.Item, holder.GetAmount());
            if (left == holder.GetAmount()) continue;
            moved++;
            if (left == 0) InventoryOperations.ClearSlotAt(from, i);
            else holder.SetAmount(left);
        }
        return moved;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            if (inventory is not null) WorldPanels.OpenInventoryBox(inventory, $"NPC bag #{Owner?.GetInstanceId()}");
        }
        else if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            if (state == EntityLodState.Lod0)
            {
                SendEvent(LifetimeLogicComponent.STOP_LIFETIME, null);
                SendEvent(LifetimeLogicComponent.RESET_LIFETIME, null);
            }
            else
            {
                SendEvent(LifetimeLogicComponent.START_LIFETIME, null);
            }
        }
        else if (IsEvent(name, LifetimeLogicComponent.LIFE_TIME_EXPIRED))
        {
            Log.Info($"NPC bag #{Owner?.GetInstanceId()}: its time ran out");
            Owner?.Destroy();
        }
    }

    private static int StackCount(IInventory bag)
    {
        int stacks = 0;
        for (int i = 0; i < bag.GetSlots().Count; i++)
        {
            if (InventoryOperations.GetSlot(bag, i)?.Holder is { IsNull: false }) stacks++;
        }
        return stacks;
    }

    /// <summary>An emptied bag is gone: checked twice a second, and only from its first frame on, so a bag being filled is spared.</summary>
    public void Update(float deltaTime)
    {
        checkTimer -= deltaTime;
        if (checkTimer > 0f) return;
        checkTimer = EmptyCheckSeconds;
        if (inventory is null || InventoryOperations.HasAnyItem(inventory) || Owner is not { IsDestroyQueued: false } bag) return;
        Log.Info($"NPC bag #{bag.GetInstanceId()}: emptied");
        bag.Destroy();
    }
}
