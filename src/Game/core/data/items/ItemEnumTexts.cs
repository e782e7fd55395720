/*
 * Turns the texts of item table fields into enumeration values for the classes that read item
 * entries. The larger enumerations use dictionaries with ordinal comparison, while the two-way
 * choices compare against their one special text. No method reports a text it does not know, so a
 * misspelt value silently becomes None, Base or Road. The dictionary lookups throw on a null text,
 * which is why the readers ask for an empty string when the field is absent.
 */
namespace Coastborne.Game.Core.Data.Items;

/// <summary>The table texts of the item enumerations; comparisons are exact and unlisted texts give the fallback.</summary>
public static class ItemEnumTexts
{
    /// <summary>
    /// Texts do not always mirror member names: "blueprint_item" gives Blueprint, so plain
    /// "blueprint" gives None. A new category needs a row here, or no table text can reach it.
    /// </summary>
    private static readonly Dictionary<string, ItemCategory> Categories = new(StringComparer.Ordinal)
    {
        ["mining_tool"] = ItemCategory.MiningTool,
        ["melee_weapon"] = ItemCategory.MeleeWeapon,
        ["fire_weapon"] = ItemCategory.FireWeapon,
        ["clothing"] = ItemCategory.Clothing,
        ["backpack"] = ItemCategory.Backpack,
        ["paint"] = ItemCategory.Paint,
        ["electrical_work_item"] = ItemCategory.ElectricalWorkItem,
        ["condition_scan_item"] = ItemCategory.ConditionScanItem,
        ["furniture_packer_item"] = ItemCategory.FurniturePackerItem,
        ["map_navigation_item"] = ItemCategory.MapNavigation,
        ["torch"] = ItemCategory.Torch,
        ["fishing_rod"] = ItemCategory.FishingRod,
        ["bow"] = ItemCategory.Bow,
        ["medical_item"] = ItemCategory.MedicalItem,
        ["food_item"] = ItemCategory.FoodItem,
        ["garden_bed"] = ItemCategory.GardenBed,
        ["seed_item"] = ItemCategory.SeedItem,
        ["building_plot_resource"] = ItemCategory.BuildingPlotResource,
        ["house_custom_construction"] = ItemCategory.HouseCustomConstruction,
        ["house_decor_object"] = ItemCategory.HouseDecorObject,
        ["house_renovation_item"] = ItemCategory.HouseRenovationItem,
        ["blueprint_item"] = ItemCategory.Blueprint,
    };

    /// <summary>
    /// Some texts also occur in Categories, but they come from a separate field.
    /// MeleeWeaponItemProperties tests only this value, so "melee_weapon" as "item_category" alone
    /// does not make an item swingable.
    /// </summary>
    private static readonly Dictionary<string, PlayerUseItemCategory> PlayerUseCategories = new(StringComparer.Ordinal)
    {
        ["melee_weapon"] = PlayerUseItemCategory.MeleeWeapon,
        ["special_tool"] = PlayerUseItemCategory.SpecialTool,
        ["fire_weapon"] = PlayerUseItemCategory.FireWeapon,
        ["consumable_item"] = PlayerUseItemCategory.ConsumableItem,
    };

    private static readonly Dictionary<string, WearPoint> WearPoints = new(StringComparer.Ordinal)
    {
        ["head"] = WearPoint.Head,
        ["body"] = WearPoint.Body,
        ["legs"] = WearPoint.Legs,
        ["feet"] = WearPoint.Feet,
    };

    /// <summary>
    /// Case counts: "torch" gives Torch, but "Torch" gives None.
    /// </summary>
    public static ItemCategory ToItemCategory(string text) => Categories.GetValueOrDefault(text, ItemCategory.None);

    public static PlayerUseItemCategory ToPlayerUseItemCategory(string text) => PlayerUseCategories.GetValueOrDefault(text, PlayerUseItemCategory.None);

    /// <summary>Only "building_plot" names the big-items layer.</summary>
    public static InventoryLayer ToInventoryLayer(string text) => text == "building_plot" ? InventoryLayer.BigItems : InventoryLayer.Base;

    public static WearPoint ToWearPoint(string text) => WearPoints.GetValueOrDefault(text, WearPoint.None);

    /// <summary>
    /// Road is the fallback as well as a real kind, so an empty text and "Offroad" both give Road.
    /// </summary>
    public static TireType ToTireType(string text) => text == "offroad" ? TireType.Offroad : TireType.Road;
}
