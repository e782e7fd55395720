/*
 * The kinds an item can belong to, picked by ItemEnumTexts.ToItemCategory from the "item_category"
 * text of the entry; a missing or unlisted text gives None.
 */
namespace Coastborne.Game.Core.Data.Items;

public enum ItemCategory
{
    None = 0,
    MiningTool = 1,
    MeleeWeapon = 2,
    FireWeapon = 3,
    Clothing = 4,
    Backpack = 5,
    Paint = 6,
    ElectricalWorkItem = 7,
    ConditionScanItem = 8,
    FurniturePackerItem = 9,
    MapNavigation = 10,
    Torch = 11,
    FishingRod = 12,
    Bow = 13,
    MedicalItem = 14,
    FoodItem = 15,
    GardenBed = 16,
    SeedItem = 17,
    BuildingPlotResource = 18,
    HouseCustomConstruction = 19,
    HouseDecorObject = 20,
    HouseRenovationItem = 21,
    Blueprint = 22,
}
