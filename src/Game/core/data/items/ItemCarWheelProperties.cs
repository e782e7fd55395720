using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"car_wheel_properties" (a null value counts as absent): a wheel that fits cars of its class.</summary>
public sealed class ItemCarWheelProperties : ItemPropertiesBase
{
    public const string Key = "car_wheel_properties";

    public ItemCarWheelProperties(JsonNode entry)
    {
        if (ItemBlock.PresentNotNull(entry, Key) is not { } block) return;
        CarPartViewPrefab = block.GetString("car_part_view_prefab", string.Empty);
        MaxConditionPoints = block.GetFloat("max_condition_points", 0f);
        WheelType = block.GetInt("wheel_type", -1);
        TireType = ItemEnumTexts.ToTireType(block.GetString("tire_type", string.Empty));
        IsSet = true;
        // Wear is divided by these points: without them the tyre is kept from wearing rather than worn to nothing.
        if (!(MaxConditionPoints > 0))
            Log.Warning($"Item \"{entry.GetStringList("names").FirstOrDefault()}\": \"max_condition_points\" {MaxConditionPoints} is not above 0; the wheel never wears");
    }

    public string CarPartViewPrefab { get; set; } = string.Empty;

    public float MaxConditionPoints { get; set; }

    public int WheelType { get; set; }

    public TireType TireType { get; set; }
}
