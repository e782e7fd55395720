/*
 * Reads the template names an item entry may give, and holds the names of the default world-item
 * templates for items that give none. The constructor only fills the properties from the block; it
 * never puts a default name into them, so choosing one is left to the caller.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"prefabs_properties": the object templates of an item.</summary>
public sealed class ItemPrefabsProperties : ItemPropertiesBase
{
    public const string Key = "prefabs_properties";

    // The world-item templates the world chooses from for an item without this block.
    public const string BaseInventoryLayerDefaultSpawnItem = "base_inventory_layer_default_spawn_item";
    public const string BaseInventoryLayerDefaultSpawnItemSavable = "base_inventory_layer_default_spawn_item_savable";
    public const string BigItemsLayerSmallDefaultSpawnItem = "big_items_layer_small_default_spawn_item";
    public const string BigItemsLayerMediumDefaultSpawnItem = "big_items_layer_medium_default_spawn_item";
    public const string BigItemsLayerBigDefaultSpawnItem = "big_items_layer_big_default_spawn_item";
    public const string BigItemsLayerSmallDefaultSpawnItemSavable = "big_items_layer_small_default_spawn_item_savable";
    public const string BigItemsLayerMediumDefaultSpawnItemSavable = "big_items_layer_medium_default_spawn_item_savable";
    public const string BigItemsLayerBigDefaultSpawnItemSavable = "big_items_layer_big_default_spawn_item_savable";
    /// <summary>
    /// Package templates exist for the big-items layer only, one for each size, and have no savable
    /// variant.
    /// </summary>
    public const string BigItemsLayerSmallPackageItem = "big_items_layer_small_package_item";
    public const string BigItemsLayerMediumPackageItem = "big_items_layer_medium_package_item";
    public const string BigItemsLayerBigPackageItem = "big_items_layer_big_package_item";

    /// <summary>
    /// Gathers all the constants above: 2 for the base layer and 9 for the big-items layer, which
    /// is 3 sizes in plain, package and savable form. A constant added above must be added here by
    /// hand.
    /// </summary>
    public static readonly string[] DefaultWorldItemTemplates =
    {
        BaseInventoryLayerDefaultSpawnItem, BaseInventoryLayerDefaultSpawnItemSavable,
        BigItemsLayerSmallDefaultSpawnItem, BigItemsLayerMediumDefaultSpawnItem, BigItemsLayerBigDefaultSpawnItem,
        BigItemsLayerSmallPackageItem, BigItemsLayerMediumPackageItem, BigItemsLayerBigPackageItem,
        BigItemsLayerSmallDefaultSpawnItemSavable, BigItemsLayerMediumDefaultSpawnItemSavable, BigItemsLayerBigDefaultSpawnItemSavable,
    };

    public ItemPrefabsProperties(JsonNode entry)
    {
        // Leaving here keeps IsSet false and the three names empty.
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        Prefab = block.GetString("prefab", string.Empty);
        ItemPrefab = block.GetString("item_prefab", string.Empty);
        TemplatePrefab = block.GetString("template_prefab", string.Empty);
        // Set even when the block holds none of the three fields, so a caller that needs a certain
        // name should also test it for being empty.
        IsSet = true;
    }

    public string Prefab { get; set; } = string.Empty;

    public string ItemPrefab { get; set; } = string.Empty;

    public string TemplatePrefab { get; set; } = string.Empty;
}
