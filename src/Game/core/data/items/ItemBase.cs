using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>
/// An item definition of "Items.json". Built in two phases: the names first (so every block can name
/// any item of the table), then <see cref="ReadProperties"/> fills the common properties and the blocks.
/// </summary>
public class ItemBase : TemplateBase
{
    private static readonly JsonNode NoEntry = JsonNode.Null();

    public ItemBase(JsonNode entry)
    {
        Names = entry.GetStringList("names");
        Common = new ItemCommonProperties();
        Prefabs = new ItemPrefabsProperties(NoEntry);
        Equipment = new ItemEquipmentProperties(NoEntry);
        ConsumeEffects = new ItemConsumeEffectsProperties(NoEntry);
        ElectricCharge = new ItemElectricChargeProperties(NoEntry);
        Clothing = new ItemClothingProperties(NoEntry);
        InventoryExpand = new ItemInventoryExpandProperties(NoEntry);
        MeleeWeapon = new MeleeWeaponItemProperties(this);
        FireWeapon = new FireWeaponItemProperties(this);
        Construction = new ItemConstructionProperties(NoEntry);
        Upgrade = new ItemUpgradeProperties(NoEntry);
        SurfaceChanging = new ItemSurfaceChangingProperties(NoEntry);
        CarWheel = new ItemCarWheelProperties(NoEntry);
        VehicleRepair = new ItemVehicleRepairProperties(NoEntry);
        RawData = JsonNode.Null();
    }

    public List<string> Names { get; set; }

    public ItemCommonProperties Common { get; set; }

    public ItemPrefabsProperties Prefabs { get; set; }

    public ItemEquipmentProperties Equipment { get; set; }

    public ItemConsumeEffectsProperties ConsumeEffects { get; set; }

    public ItemElectricChargeProperties ElectricCharge { get; set; }

    public ItemClothingProperties Clothing { get; set; }

    public ItemInventoryExpandProperties InventoryExpand { get; set; }

    public MeleeWeaponItemProperties MeleeWeapon { get; set; }

    public FireWeaponItemProperties FireWeapon { get; set; }

    public ItemConstructionProperties Construction { get; set; }

    public ItemUpgradeProperties Upgrade { get; set; }

    public ItemSurfaceChangingProperties SurfaceChanging { get; set; }

    public ItemCarWheelProperties CarWheel { get; set; }

    public ItemVehicleRepairProperties VehicleRepair { get; set; }

    /// <summary>The entry's "raw_data" node (kept even when null), else an own null node.</summary>
    public JsonNode RawData { get; set; }

    public virtual bool IsNull => false;

    /// <summary>The first name, or the empty text for an entry without names (warned about at load).</summary>
    public string GetName() => Names.Count > 0 ? Names[0] : string.Empty;

    public bool IsSameItem(ItemBase other) => !IsNull && !other.IsNull && ReferenceEquals(this, other);

    /// <summary>The second loading phase, in the fixed block order.</summary>
    public void ReadProperties(JsonNode entry)
    {
        Common = new ItemCommonProperties(entry);
        Prefabs = new ItemPrefabsProperties(entry);
        Equipment = new ItemEquipmentProperties(entry);
        ConsumeEffects = new ItemConsumeEffectsProperties(entry);
        ElectricCharge = new ItemElectricChargeProperties(entry);
        Clothing = new ItemClothingProperties(entry);
        InventoryExpand = new ItemInventoryExpandProperties(entry);
        MeleeWeapon = new MeleeWeaponItemProperties(this);
        FireWeapon = new FireWeaponItemProperties(this);
        Construction = new ItemConstructionProperties(entry);
        Upgrade = new ItemUpgradeProperties(entry);
        SurfaceChanging = new ItemSurfaceChangingProperties(entry);
        CarWheel = new ItemCarWheelProperties(entry);
        VehicleRepair = new ItemVehicleRepairProperties(entry);
        RawData = entry.Find("raw_data") ?? JsonNode.Null();
    }

    public override string ToString() => GetName();
}
