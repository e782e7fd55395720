/*
 * Turns item holders into entities in the level. Drops arrive through the event bus, the static
 * methods or the IWorldItemSpawner link; CreateWorldItem then picks a path by the item's inventory
 * layer, and each path chooses a template name. Spawn creates and restores the entity, after which
 * its holder is attached and its pose set. The static methods depend on the static current and
 * root, which OnLevelInit fills and OnLevelUnload clears, so between levels Spawn logs an error
 * and yields null.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Items;

/// <summary>
/// The one place items leave inventories and lie in the world: single world items, big items sized by weight, and
/// packages of big items. One per level; every world item lives under its root "WorldItemObjects".
/// </summary>
public sealed partial class WorldItemsSpawnController : LevelLogicPreplacedController, IEventBusListener, IWorldItemSpawner
{
    public const string DROP_ITEM_MESSAGE_NAME = MessageNames.WorldItemEvents.DropItemToTheGround;
    public const string RECYCLE_WORLD_ITEM_MESSAGE_NAME = MessageNames.WorldItemEvents.RecycleWorldItem;
    public const string RootObjectName = "WorldItemObjects";
    public const string InvalidTemplateMessage = "Invalid world item template name {0} at item {1}";
    public const string UnexpectedLayerMessage = "Unexpected inventory layer {0} in CreateWorldItem";

    private static WorldItemsSpawnController? current;
    private static Transform? root;

    /// <summary>The level's registry; taken from the level manager at init when not set.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public static Transform? Root => root;

    protected override void OnLevelInit()
    {
        // A registry assigned before init is kept; Spawn reads it through current, so without one
        // nothing can be created.
        Entities ??= LevelManager.Instance?.EntitiesManager;
        current = this;
        root = new SceneObject(RootObjectName).Transform;
        EventBus.Instance.Subscribe(Topic.WorldItemEvents, this);
        WorldItemSpawnerLink.Current = this;
    }

    /// <summary>Reports what the world-item zones laid out once the scene's entities are restored.</summary>
    protected override void OnLevelStart()
    {
        var zones = SceneMembers<WorldItemsSpawnZoneLogicComponent>.FindAll();
        int placers = 0;
        foreach (var zone in zones) placers += zone.PlacerCount;
        Log.Info($"World item spawn zones: {zones.Count} zones, {placers} placers");
    }

    /// <summary>
    /// Unsubscribes before the root is destroyed, so no drop message reaches a controller whose
    /// root is gone. The link and current are cleared only while they still point to this instance,
    /// which leaves a successor's registration intact.
    /// </summary>
    protected override void OnLevelUnload()
    {
        EventBus.Instance.Unsubscribe(Topic.WorldItemEvents, this);
        if (ReferenceEquals(WorldItemSpawnerLink.Current, this)) WorldItemSpawnerLink.Current = null;
        root?.SceneObject.Destroy();
        root = null;
        if (ReferenceEquals(current, this)) current = null;
    }

    public void OnEvent(EventBusMessage message)
    {
        // Both the exact name and the payload type must match; other messages on the topic are
        // ignored.
        if (string.Equals(message.Name, DROP_ITEM_MESSAGE_NAME, StringComparison.Ordinal) && message.Payload is SpawnWorldItemByItemBaseMessage drop)
            DropItems(drop.Item, drop.Amount, drop.Position);
    }

    IReadOnlyList<object> IWorldItemSpawner.CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles) =>
        CreateWorldItem(holder, position, eulerAngles, savable: false);

    public static void AttachToWorldItemsRoot(Transform transform)
    {
        // Keeps the world pose, so the object does not jump when its parent changes. Without a
        // root, or when already under it, the transform is left alone.
        if (root is not null && !ReferenceEquals(transform.Parent, root)) transform.SetParent(root, keepWorldPose: true);
    }

    /// <summary>The amount as world items at one spot: the part stack first, then full stacks; not savable.</summary>
    public static void DropItems(ItemBase item, int amount, Vector3 position)
    {
        // Guards the item.Common reads below and makes a zero or negative amount a no-op.
        if (item.IsNull || amount <= 0) return;
        if (!item.Common.IsStackable)
        {
            // Each piece gets its own holder of amount 1, so an amount of 3 makes three separate
            // entities.
            for (int i = 0; i < amount; i++) CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(item, 1), position, Vector3.Zero, savable: false);
            return;
        }
        int maxInSlot = item.Common.MaxInSlot;
        // With 25 pieces and a slot maximum of 10, the remainder 5 is dropped first and the loop
        // below then drops two stacks of 10. An exact multiple such as 20 skips the part stack.
        int remainder = amount % maxInSlot;
        if (remainder != 0) CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(item, remainder), position, Vector3.Zero, savable: false);
        for (int i = amount / maxInSlot; i > 0; i--)
            CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(item, maxInSlot), position, Vector3.Zero, savable: false);
    }

    /// <summary>
    /// Returns what was really created: the list is empty for a null holder, an unexpected layer or
    /// a failed spawn. The holder itself can end up in the entity, so callers should take it out of
    /// its inventory first, as LootboxBigItemsLogicComponent.DropItem does. For stackable big items
    /// its amount may also be lowered here.
    /// </summary>
    public static List<EntityController> CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles, bool savable)
    {
        var created = new List<EntityController>();
        if (holder.IsNull) return created;
        switch (holder.Item.Common.InventoryLayer)
        {
            case InventoryLayer.BigItems:
                CreateBigLayerItems(holder, position, eulerAngles, savable, created);
                break;
            case InventoryLayer.Base:
                if (CreateBaseLayerItem(holder, position, eulerAngles, savable) is { } entity) created.Add(entity);
                break;
            default:
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnexpectedLayerMessage, holder.Item.Common.InventoryLayer));
                break;
        }
        return created;
    }

    private static EntityController? CreateBaseLayerItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles, bool savable)
    {
        var item = holder.Item;
        // A held item's own block may name only its in-hand model.
        string template = item.Prefabs.Prefab.Length > 0 ? item.Prefabs.Prefab
            : savable ? ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItemSavable
            : ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItem;
        // A null entity means the chosen template could not be spawned; it is logged with the
        // item's name and a default template is tried once. That attempt can fail too, so the
        // result may still be null.
        if (SpawnItemHolderEntity(template, holder, position, eulerAngles) is { } entity) return entity;
        LogInvalidTemplate(template, item);
        return SpawnItemHolderEntity(ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItem, holder, position, eulerAngles);
    }

    /// <summary>
    /// An item with its own prefab becomes one entity holding the whole amount, with no split by
    /// weight. Otherwise a non-stackable item gets one crate sized by its volume, and a stackable
    /// one is split into full crates plus a rest.
    /// </summary>
    private static void CreateBigLayerItems(ItemHolder holder, Vector3 position, Vector3 eulerAngles, bool savable, List<EntityController> created)
    {
        var item = holder.Item;
        if (item.Prefabs.Prefab.Length > 0)
        {
            if (SpawnItemHolderEntity(item.Prefabs.Prefab, holder, position, eulerAngles) is { } own)
            {
                created.Add(own);
                return;
            }
            // Falls through to the default crates, so a bad prefab name does not lose the item.
            LogInvalidTemplate(item.Prefabs.Prefab, item);
        }
        float volume = ItemVolume(item);
        if (!item.Common.IsStackable)
        {
            AddIfMade(created, SpawnItemHolderEntity(GetBigItemTemplateName(volume, savable), holder, position, eulerAngles));
            return;
        }
        // Rounding up means a full stack reaches or slightly passes PackageMaxWeight. If the
        // quotient were 3.2, fullStack would be 4, and 9 pieces would give two full crates and a
        // rest of 1.
        int fullStack = (int)MathF.Ceiling(PackageMaxWeight / volume);
        int rounds = holder.GetAmount() / fullStack;
        for (int i = 0; i < rounds; i++)
        {
            // Taken off the caller's holder before the new stack is made, so the pieces are not
            // counted twice. After the loop the holder contains only the rest.
            holder.SetAmount(holder.GetAmount() - fullStack);
            var stack = ItemHolderFactory.Instance.CreateWithAmount(item, fullStack);
            // Infinity exceeds both weight limits, so a full stack always gets the big crate
            // template.
            AddIfMade(created, SpawnItemHolderEntity(GetBigItemTemplateName(float.PositiveInfinity, savable), stack, position, eulerAngles));
        }
        // The rest reuses the caller's holder and is sized by its total weight. An exact multiple
        // leaves 0 here, and no empty crate is made.
        if (holder.GetAmount() > 0)
            AddIfMade(created, SpawnItemHolderEntity(GetBigItemTemplateName(volume * holder.GetAmount(), savable), holder, position, eulerAngles));
    }

    /// <summary>
    /// Limits are inclusive: a weight equal to the first entry is still small, and one equal to the
    /// second is medium. The medium case can only be reached if the second entry is larger than the
    /// first.
    /// </summary>
    public static string GetBigItemTemplateName(float weight) =>
        weight <= SingleBigItemWeights[0] ? ItemPrefabsProperties.BigItemsLayerSmallDefaultSpawnItem
        : weight <= SingleBigItemWeights[1] ? ItemPrefabsProperties.BigItemsLayerMediumDefaultSpawnItem
        : ItemPrefabsProperties.BigItemsLayerBigDefaultSpawnItem;

    /// <summary>The crate template for the weight; a savable one stays in the world across a save, as its caller asked.</summary>
    public static string GetBigItemTemplateName(float weight, bool savable) =>
        !savable ? GetBigItemTemplateName(weight)
        : weight <= SingleBigItemWeights[0] ? ItemPrefabsProperties.BigItemsLayerSmallDefaultSpawnItemSavable
        : weight <= SingleBigItemWeights[1] ? ItemPrefabsProperties.BigItemsLayerMediumDefaultSpawnItemSavable
        : ItemPrefabsProperties.BigItemsLayerBigDefaultSpawnItemSavable;

    /// <summary>An entity of the template among the world items at the position, restored; none without a level or template.</summary>
    public static EntityController? CreateEntity(string template, Vector3 position)
    {
        var entity = Spawn(template, resetTransform: false);
        if (entity is not null) Place(entity, position, Vector3.Zero);
        return entity;
    }

    /// <summary>
    /// The holder is set after Spawn has restored the entity, so the restore cannot overwrite it,
    /// and before the entity is placed. An entity lacking the holder component is still placed and
    /// returned, just without the item.
    /// </summary>
    private static EntityController? SpawnItemHolderEntity(string template, ItemHolder holder, Vector3 position, Vector3 eulerAngles)
    {
        var entity = Spawn(template, resetTransform: false);
        if (entity is null) return null;
        entity.GetLogicComponent<ItemHolderLogicComponent>()?.SetItemHolder(holder, notify: true);
        Place(entity, position, eulerAngles);
        return entity;
    }

    /// <summary>
    /// Works like SpawnItemHolderEntity but for several holders in one entity: the transform is
    /// reset on creation and the holders are added without a notification.
    /// </summary>
    private static EntityController? SpawnPackageEntity(string template, List<ItemHolder> holders, Vector3 position, Vector3 eulerAngles)
    {
        var entity = Spawn(template, resetTransform: true);
        if (entity is null) return null;
        entity.GetLogicComponent<ItemHolderListLogicComponent>()?.AddItemHolders(holders, notify: false);
        Place(entity, position, eulerAngles);
        return entity;
    }

    /// <summary>
    /// The shared creation step, returning null without a registry or when the registry makes no
    /// entity. Callers must check for null before touching components or pose.
    /// </summary>
    private static EntityController? Spawn(string template, bool resetTransform)
    {
        var registry = current?.Entities;
        if (registry is null)
        {
            Log.Error($"World items: no level to create \"{template}\" in");
            return null;
        }
        var entity = registry.CreateEntityByTemplateName(template, root?.SceneObject, resetTransform);
        if (entity is null) return null;
        // Runs the pending restore at once, so callers receive an entity whose components are
        // ready for a holder and a position.
        registry.RestorePendingEntities();
        return entity;
    }

    /// <summary>
    /// Sets world rotation as well as position; CreateEntity passes zero angles, so its entities
    /// stand unrotated.
    /// </summary>
    private static void Place(EntityController entity, Vector3 position, Vector3 eulerAngles)
    {
        entity.Transform.Position = position;
        entity.Transform.EulerAnglesWorld = eulerAngles;
    }

    /// <summary>
    /// Keeps nulls from failed spawns out of the list handed back to callers.
    /// </summary>
    private static void AddIfMade(List<EntityController> created, EntityController? entity)
    {
        if (entity is not null) created.Add(entity);
    }

    private static void LogInvalidTemplate(string template, ItemBase item) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, InvalidTemplateMessage, template, item.GetName()));

    /// <summary>
    /// Drops the static references without destroying the root's scene object, and clears
    /// WarnedVolumes so warnings start afresh.
    /// </summary>
    internal static void ResetForTests()
    {
        current = null;
        root = null;
        WarnedVolumes.Clear();
    }
}
