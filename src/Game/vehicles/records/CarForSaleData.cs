/*
 * Reads a showroom car from its JSON member once, in the constructor, and then exposes it through
 * properties without setters.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Vehicles.Records;

/// <summary>One member of "car_to_sell" in "TransportData.json": a car of the showroom.</summary>
public sealed class CarForSaleData : TemplateBase
{
    public CarForSaleData(string name, JsonNode node)
    {
        // The member's key becomes the template's name; the node itself holds only the fields
        // below.
        Name = name;
        EntityName = node.GetString("entity_name", string.Empty);
        CarName = node.GetString("car_name", string.Empty);
        Price = node.GetInt("price", 0);
        EnginePower = node.GetFloat("engine_power", 0f);
        FuelTankVolume = node.GetFloat("fuel_tank_volume", 0f);
        ApplicableWheelTypes = node.GetIntList("applicable_wheel_types");
        DefaultWheelName = node.GetString("default_wheel_name", string.Empty);
        // The list exists before the constructor body runs, so colours are only appended. They
        // keep the order of the JSON array, and two entries with the same "set_id" both stay.
        foreach (var color in node.GetArray("body_colors")) BodyColors.Add(new CarBodyColorSetData(color));
    }

    public string EntityName { get; }

    public string CarName { get; }

    /// <summary>Soft currency.</summary>
    public int Price { get; }

    public float EnginePower { get; }

    public float FuelTankVolume { get; }

    public List<int> ApplicableWheelTypes { get; }

    public string DefaultWheelName { get; }

    public List<CarBodyColorSetData> BodyColors { get; } = new();
}
