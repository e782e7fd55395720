/*
 * Reads the upgrade block of an item entry and resolves the item it names through ItemCatalog.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"upgrade_data": the item this one upgrades and the grade it gives.</summary>
public sealed class ItemUpgradeProperties
{
    public const string Key = "upgrade_data";

    public ItemUpgradeProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        // Finds only names the catalogue has registered by now; an unknown or absent name gives
        // the null item, yet IsSet still becomes true.
        ItemToUpgrade = ItemCatalog.Instance.GetItem(block.GetString("item_to_upgrade", string.Empty));
        UpgradeLevel = block.GetInt("upgrade_level", 0);
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public ItemBase ItemToUpgrade { get; set; } = NullItemBase.Instance;

    public int UpgradeLevel { get; set; }
}
