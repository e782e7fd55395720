using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>The item definitions of "Items.json", loaded on first use and found by any of their names.</summary>
public sealed class ItemCatalog
{
    public const string ItemNotFoundMessage = "Item not found : ";
    public const string NoItemWithNameMessage = "No Item with name: ";
    public const string NoItemWithKeyMessage = "No Item with key: ";
    public const string DuplicateItemKeyMessage = "ItemDict already contains item key ";

    private static readonly HashSet<string> EntryKeys = BuildEntryKeys();
    private static ItemCatalog? instance;

    private readonly Dictionary<string, ItemBase> byName = new(StringComparer.Ordinal);

    private ItemCatalog()
    {
    }

    /// <summary>The catalogue; the first call makes it the instance before loading, so lookups made while loading reach it.</summary>
    public static ItemCatalog Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new ItemCatalog();
                instance.Load();
            }
            return instance;
        }
    }

    /// <summary>The loaded items in table order (groups, then entries); an item whose names were taken over stays here.</summary>
    public List<ItemBase> AllItems { get; } = new();

    /// <summary>The item of that name, or the null item (with a warning unless the name is the null item's own).</summary>
    public ItemBase GetItem(string name)
    {
        if (!string.IsNullOrEmpty(name) && byName.TryGetValue(name, out var item)) return item;
        // A view may ask for a missing item every frame: logged a few times, then counted.
        if (name != NullItemBase.NullItemName) RepeatedLog.For(ItemNotFoundMessage + name).Warning(ItemNotFoundMessage + name);
        return NullItemBase.Instance;
    }

    /// <summary>The item of that name without a warning when it is missing: for checks of tables that name items.</summary>
    public bool TryGetItem(string name, out ItemBase item)
    {
        bool found = byName.TryGetValue(name, out var known);
        item = known ?? NullItemBase.Instance;
        return found;
    }

    /// <summary>The items of the names, in order; unknown names are logged and left out.</summary>
    public List<ItemBase> GetItems(IEnumerable<string> names)
    {
        var items = new List<ItemBase>();
        foreach (string name in names)
        {
            var item = GetItem(name);
            if (item.IsNull) Log.Error(NoItemWithNameMessage + name);
            else items.Add(item);
        }
        return items;
    }

    /// <summary>Names with amounts turned into items with amounts; unknown names are skipped, a repeated item keeps the later amount.</summary>
    public Dictionary<ItemBase, int> ToItemAmountMap(IEnumerable<KeyValuePair<string, int>> amounts)
    {
        var result = new Dictionary<ItemBase, int>();
        foreach (var (name, amount) in amounts)
        {
            var item = GetItem(name);
            if (item.IsNull)
            {
                Log.Error(NoItemWithKeyMessage + name);
                continue;
            }
            if (result.ContainsKey(item)) Log.Error(DuplicateItemKeyMessage + item.GetName());
            result[item] = amount;
        }
        return result;
    }

    internal static void ResetForTests() => instance = null;

    private void Load()
    {
        var archive = GameDataArchive.Instance;
        if (archive is null)
        {
            Log.Error("Items.json cannot be read: the game-data archive is not open");
            return;
        }
        string fileName = GameDataTables.FileName(ReferencesNames.Items);
        var root = GameDataTables.Parse(archive, ReferencesNames.Items);
        var entries = new List<JsonNode>();
        foreach (var (groupName, group) in root.ToObjectMapOrEmpty())
        {
            foreach (var (entryName, entry) in group.ToObjectMapOrEmpty())
            {
                string path = groupName + "." + entryName;
                GameDataTables.WarnUnknownKeys(entry, EntryKeys, fileName, path);
                var item = new ItemBase(entry);
                if (item.Names.Count == 0) Log.Warning($"Table {fileName}: \"{path}\": the item has no \"names\"; no name finds it");
                if (item.Common.DamagePoints < 0f)
                    Log.Warning($"Table {fileName}: \"{path}\": \"damage_points\" {item.Common.DamagePoints.ToString(System.Globalization.CultureInfo.InvariantCulture)} is negative; its hits would heal");
                entries.Add(entry);
                AllItems.Add(item);
                foreach (string name in item.Names) byName[name] = item;
            }
        }
        for (int i = 0; i < AllItems.Count; i++) AllItems[i].ReadProperties(entries[i]);
    }

    private static HashSet<string> BuildEntryKeys()
    {
        var keys = new HashSet<string>(ItemCommonProperties.Keys, StringComparer.Ordinal)
        {
            "names", "raw_data",
            ItemPrefabsProperties.Key, ItemEquipmentProperties.Key, ItemConsumeEffectsProperties.Key,
            ItemElectricChargeProperties.Key, ItemClothingProperties.Key, ItemInventoryExpandProperties.Key,
            ItemConstructionPlanProperties.Key, Entities.Properties.EntityPropertiesConstructionDetail.Key,
            ItemUpgradeProperties.Key, ItemSurfaceChangingProperties.Key, ItemCarWheelProperties.Key,
            ItemVehicleRepairProperties.Key,
        };
        return keys;
    }
}
