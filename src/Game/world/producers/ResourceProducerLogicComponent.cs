/*
 * Runs a tree's or rock's life from restore to depletion. OnInit finds the data component, which
 * holds the pools and stock; OnRestore then fills in what the template decides, rolls a missing
 * stock and relinks the spawn zone. OnHit sends each blow to one of two pools, and whichever
 * empties ends in Deplete, which drops items, starts the fall and removes the producer. A
 * preplaced producer is hidden and saved as spent, while others are destroyed.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Producers;

/// <summary>
/// A tree or rock taking hits: a mining tool wears the mining pool and pays a share of the rolled stock into the
/// player's inventory, anything else wears the condition pool; either pool at zero drops the destroy items at the
/// foot and removes the producer.
/// </summary>
public sealed class ResourceProducerLogicComponent : EntityLogicComponent, IHitableLogic, IViewPartHolder
{
    public const float DropSpacing = 0.25f;
    public const string NoItemHolderMessage = " don't have ItemHolderLogicComponent";

    private ResourceProducerDataComponent? data;
    /// <summary>
    /// Kept from the latest hit so that Deplete, further down the call chain, knows which way the
    /// tree should fall.
    /// </summary>
    private Vector3 lastBlowFrom;

    public ResourceProducerLogicComponent() => RestoreOrder = LogicRestoreOrder.ResourceProducer;

    public ResourceProducerDataComponent? Data => data;

    /// <summary>The zone that spawned the producer and replaces it when it restocks; none for a hand-placed one.</summary>
    public ResourceProducersSpawnZoneLogicComponent? ParentSpawnZone { get; private set; }

    public override void OnInit() => data = Owner?.GetDataComponent<ResourceProducerDataComponent>();

    public override void OnRestore()
    {
        if (data is null || Owner is null) return;
        var template = data.GetTemplate();
        data.HitableMaterialType = template?.ResourceType == ResourceType.Wood ? HitableMaterialType.Wood : HitableMaterialType.Stone;
        data.MaxConditionHitPoints = template?.MaxConditionHitPoints ?? 0f;
        // Null means never rolled, as with a fresh save model. A restored producer keeps its saved
        // stock, even an empty one, so loading can't reroll it.
        if (data.RolledSmallItems is null) data.SetRolledSmallItems(RollSmallItems(template));
        // Skipped when a zone has already linked itself; otherwise the saved id is the only way
        // back to it.
        if (ParentSpawnZone is null) RelinkSavedSpawnZone();
        Owner.RegisterForSave();
        if (Owner.IsPreplaced && data.WasFelled) StayFelled();
    }

    public string GetViewPrefabName() => data?.ViewTemplate ?? string.Empty;

    public override void OnDestroy() => ParentSpawnZone?.RemoveChildProducer(Owner!);

    /// <summary>
    /// The id reaches the save only if the data component already has its save model, which its
    /// Restore provides. Passing null clears the parent but leaves the saved id alone.
    /// </summary>
    public void LinkToSpawnZone(ResourceProducersSpawnZoneLogicComponent? zone)
    {
        ParentSpawnZone = zone;
        if (zone?.GetEntity() is not { } zoneEntity) return;
        zone.AddChildProducer(Owner!);
        if (data?.SaveModel is { } model) model.SpawnZoneInstanceId = zoneEntity.GetInstanceId();
    }

    private void RelinkSavedSpawnZone()
    {
        // Any negative id means no zone, while 0 is looked up like other ids. If the lookup finds
        // nothing, the parent stays null.
        int zoneId = data!.SaveModel?.SpawnZoneInstanceId ?? -1;
        if (zoneId < 0 || Owner!.Registry is not { } registry) return;
        LinkToSpawnZone(registry.GetEntityByInstanceId(zoneId)?.GetLogicComponent<ResourceProducersSpawnZoneLogicComponent>());
    }

    public void OnHit(HitMessage message)
    {
        // A producer on its way out or hidden takes no more hits, which keeps a spent one from
        // paying or dropping again.
        if (data is null || Owner is null || Owner.IsDestroyQueued || Owner.IsDisabled) return;
        var item = message.Item;
        lastBlowFrom = BlowOrigin(message);
        Felling()?.Shake(lastBlowFrom);
        // Only a melee weapon whose template is marked for mining wears the mining pool, and
        // DamageCoeff plays no part there. Other items wear the condition pool by coefficient
        // times damage points, so 0.5 * 20 takes 10.
        if (item.Common.PlayerUseItemCategory == PlayerUseItemCategory.MeleeWeapon && item.MeleeWeapon.GetTemplate() is { IsMining: true } tool)
            ApplyMiningHit(tool);
        else
            ApplyConditionHit(message.DamageCoeff * item.Common.DamagePoints);
    }

    /// <summary>Where the blow came from: the one who struck, else the point it struck.</summary>
    private Vector3 BlowOrigin(HitMessage message) =>
        message.Source?.GetTransform().Position ?? message.HitPosition ?? Owner!.Transform.Position;

    private FellingView? Felling() => Owner?.SceneObject.GetComponentInChildren<FellingView>();

    public HitableMaterialType GetMaterialType() => data?.HitableMaterialType ?? HitableMaterialType.None;

    public float GetMaxHealth() => data?.MaxConditionHitPoints ?? 0f;

    /// <summary>
    /// Health is the condition pool alone, so a fresh rock half mined away still reports full
    /// health.
    /// </summary>
    public float GetHealth() => data?.ConditionHitPoints ?? 0f;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => (data?.ConditionHitPoints ?? 0f) > 0f;

    /// <summary>
    /// Another resource type, or a missing template, gives 1 point a blow, so the mining pool still
    /// wears down.
    /// </summary>
    public float GetMiningDamage(MeleeWeaponTemplate tool) => data?.GetTemplate()?.ResourceType switch
    {
        ResourceType.Stone => tool.StoneMiningHitPoints,
        ResourceType.Wood => tool.WoodMiningHitPoints,
        _ => 1f,
    };

    private void ApplyMiningHit(MeleeWeaponTemplate tool)
    {
        float damage = GetMiningDamage(tool);
        // Must come before the subtraction, since the payout is worked out from the pool as it
        // stood before the hit.
        GiveMinedItems(damage);
        data!.MiningHitPoints -= damage;
        if (data.MiningHitPoints > 0f) return;
        data.MiningHitPoints = 0f;
        Deplete();
    }

    private void ApplyConditionHit(float damage)
    {
        data!.ConditionHitPoints -= damage;
        if (data.ConditionHitPoints > 0f) return;
        data.ConditionHitPoints = 0f;
        Deplete();
    }

    private void GiveMinedItems(float damage)
    {
        if (damage <= 0f || data!.RolledSmallItems is not { } stock || data.GetTemplate() is not { } template) return;
        float max = template.MaxMiningHitPoints;
        float before = data.MiningHitPoints;
        // The inner Max keeps the upper bound from going below zero, which would make Clamp throw.
        float after = Math.Clamp(before - damage, 0f, Math.Max(0f, max));
        foreach (var (item, count) in stock)
        {
            // Pays the difference between two running totals, so rounding loses nothing over
            // several hits. With a pool of 100, a stock of 5 and hits of 30, the totals are 1, 3,
            // 4 and 5, paying 1, 2, 1 and 1.
            int paid = MinedItemsPayout.Count(max, before, after, count);
            if (paid <= 0) continue;
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemHolder, HudNotificationData.FromItemChange(item, paid, added: true));
            Give(ItemHolderFactory.Instance.CreateWithAmount(item, paid));
            // The player's experience and the mining achievements count what is mined.
            EventBus.Instance.Publish(new ResourceMiningMessage(item, paid));
            Log.Info($"Mined {item.GetName()} x{paid} from {Owner!.TemplateName}");
        }
    }

    /// <summary>Into the player's set; what does not fit falls at his feet rather than being lost.</summary>
    private static void Give(ItemHolder holder)
    {
        switch (WorldPlayer.Inventory)
        {
            // This case must stay first, because the next one matches any inventory that isn't
            // null.
            case IItemLeftoverReceiver receiver:
                receiver.AddOrDrop(holder);
                break;
            case { } inventory:
                // A result above zero is the amount that found no room; this inventory can't drop
                // it, so it is only logged.
                if (InventoryOperations.AddHolder(inventory, holder) > 0) Log.Warning($"Mined {holder.Item.GetName()}: no room, and nowhere to drop it");
                break;
        }
    }

    private void Deplete()
    {
        int drops = data!.GetTemplate() is { ResourcesByDestroy.Count: > 0 } template ? SpawnDestroyDrops(template) : 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Resource producer {0} depleted: {1} drops", Owner!.TemplateName, drops));
        // Must run before the producer is destroyed or its view part released, because the fall
        // copies the mesh and material of the view still attached.
        Felling()?.Fall(lastBlowFrom);
        if (!Owner.IsPreplaced)
        {
            Owner.Destroy();
            return;
        }
        // The scene builds its own producers again on every load: one felled there keeps its save, spent, and stays hidden.
        data.ConditionHitPoints = 0f;
        // Restore judges a felled producer by the condition pool alone, which mining doesn't
        // touch; hence the zero set above before this write.
        data.WriteSave();
        Owner.Disable();
        Owner.ReleaseViewPart();
    }

    private void StayFelled()
    {
        Owner!.Disable();
        Owner.ReleaseViewPart();
        Log.Info($"Resource producer {Owner.UniqueId} stays felled");
    }

    private int SpawnDestroyDrops(ResourceProducerTemplate template)
    {
        int made = 0;
        var foot = Owner!.Transform.Position;
        foreach (var drop in template.ResourcesByDestroy)
        {
            if (drop.ResourceEntities.Count == 0) continue;
            int count = drop.ResourceAmountRange.RandomExclusive();
            var item = ItemCatalog.Instance.GetItem(drop.ItemName);
            for (int i = 0; i < count; i++)
            {
                // The entity is drawn afresh for each piece, so one drop can mix several looks of
                // the same item.
                string entityTemplate = drop.ResourceEntities[GameRandom.Range(0, drop.ResourceEntities.Count)];
                // Pieces are stacked upwards from the foot: three of them start at heights 0, 0.25
                // and 0.5. Only those really created are counted.
                if (SpawnDropEntity(entityTemplate, item, foot + Vector3.UnitY * (i * DropSpacing))) made++;
            }
        }
        return made;
    }

    private static bool SpawnDropEntity(string template, ItemBase item, Vector3 position)
    {
        var entity = WorldItemsSpawnController.CreateEntity(template, position);
        if (entity is null) return false;
        // An entity without a holder component stays in the world without the item and still
        // counts as made; only the error log tells.
        if (entity.GetLogicComponent<ItemHolderLogicComponent>() is { } holder)
            holder.SetItemHolder(ItemHolderFactory.Instance.CreateWithAmount(item, 1), notify: true);
        else
            Log.Error(template + NoItemHolderMessage);
        return true;
    }

    /// <summary>One draw per entry of the template; only what came out above zero is kept.</summary>
    public static Dictionary<ItemBase, int> RollSmallItems(ResourceProducerTemplate? template)
    {
        var rolled = new Dictionary<ItemBase, int>();
        // Returns an empty stock rather than null, so the producer counts as rolled.
        if (template is null) return rolled;
        foreach (var (item, range) in template.ResourcesByHit)
        {
            int count = range.RandomInclusive();
            if (count > 0) rolled[item] = count;
        }
        return rolled;
    }
}
