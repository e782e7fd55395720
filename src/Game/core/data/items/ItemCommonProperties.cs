/*
 * Reads the fields that sit directly on an item entry rather than in a nested block, each with a
 * fallback for when it is absent. The entry constructor sets IsSet without testing anything, while
 * the parameterless one leaves it false. Enumeration fields pass through ItemEnumTexts, so an
 * unlisted text becomes a fallback value and not an error. Keys repeats the field names for the
 * unknown-key check in ItemCatalog.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>The properties every loaded item has, read from the item entry itself.</summary>
public sealed class ItemCommonProperties : ItemPropertiesBase
{
    /// <summary>
    /// ItemCatalog merges these with the block keys and checks every entry against the result. A
    /// field newly read in the constructor must be added here too, or that check treats it as
    /// unknown.
    /// </summary>
    public static readonly string[] Keys =
    {
        "localized_name", "localized_type", "localized_description", "icon", "background_icon", "category_icon",
        "is_breakable", "item_category", "player_use_item_category", "inventory_layer", "damage_points",
        "shop_price", "soft_price", "max_in_slot", "volume", "is_used_underwater",
    };

    /// <summary>Unset common properties, all fields zero, for the null item.</summary>
    public ItemCommonProperties()
    {
        // The texts have no initialisers, so they are filled here to keep them from being null.
        LocalizedName = LocalizedType = LocalizedDescription = Icon = BackgroundIcon = CategoryIcon = string.Empty;
    }

    public ItemCommonProperties(JsonNode entry)
    {
        IsSet = true;
        LocalizedName = entry.GetString("localized_name", string.Empty);
        LocalizedType = entry.GetString("localized_type", "common");
        LocalizedDescription = entry.GetString("localized_description", "common");
        Icon = entry.GetString("icon", string.Empty);
        BackgroundIcon = entry.GetString("background_icon", string.Empty);
        CategoryIcon = entry.GetString("category_icon", string.Empty);
        IsBreakable = entry.GetBool("is_breakable", false);
        ItemCategory = ItemEnumTexts.ToItemCategory(entry.GetString("item_category", string.Empty));
        PlayerUseItemCategory = ItemEnumTexts.ToPlayerUseItemCategory(entry.GetString("player_use_item_category", string.Empty));
        // The fallback "base" has no case of its own: ToInventoryLayer gives Base for anything but
        // "building_plot".
        InventoryLayer = ItemEnumTexts.ToInventoryLayer(entry.GetString("inventory_layer", "base"));
        // A negative value is kept as read; ItemCatalog only logs a warning about it.
        DamagePoints = entry.GetFloat("damage_points", 0f);
        ShopPrice = entry.GetInt("shop_price", 0);
        SoftPrice = entry.GetInt("soft_price", 0);
        MaxInSlot = entry.GetInt("max_in_slot", 1);
        Volume = entry.GetFloat("volume", 1f);
        IsUsedUnderwater = entry.GetBool("is_used_underwater", false);
    }

    public string LocalizedName { get; set; }

    public string LocalizedType { get; set; }

    public string LocalizedDescription { get; set; }

    public string Icon { get; set; }

    public string BackgroundIcon { get; set; }

    public string CategoryIcon { get; set; }

    public bool IsBreakable { get; set; }

    public ItemCategory ItemCategory { get; set; }

    public PlayerUseItemCategory PlayerUseItemCategory { get; set; }

    public InventoryLayer InventoryLayer { get; set; }

    public float DamagePoints { get; set; }

    public int ShopPrice { get; set; }

    public int SoftPrice { get; set; }

    public int MaxInSlot { get; set; }

    public float Volume { get; set; }

    public bool IsUsedUnderwater { get; set; }

    /// <summary>
    /// An absent "max_in_slot" reads as 1 and gives false, 20 gives true, and the null item's 0
    /// gives false.
    /// </summary>
    public bool IsStackable => MaxInSlot > 1;
}
