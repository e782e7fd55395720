/*
 * Reads the shipped entity table, collects each tyre price per point by entity name and requires
 * one common value, so changing it at one station means changing it at the rest.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The shipped stations that mend tyres: the waste depot's bay, the car service and the tyre changer.</summary>
public sealed class RepairPriceContentTests
{
    [Fact]
    public void EveryStationThatMendsTyres_ChargesTheSamePerTyrePoint()
    {
        var entities = JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", "EntitiesData.json")));
        var prices = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (string section in entities.Keys)
            foreach (string name in entities.Find(section)!.Keys)
            {
                var repair = entities.Find(section)!.Find(name)!.Find("properties")?.Find("repair_vehicle_properties");
                // Entities without the key are skipped, because a default of 0 would count as a
                // second price.
                if (repair?.Find("suspension_repair_price_per_point") is not null) prices[name] = repair.GetFloat("suspension_repair_price_per_point", 0f);
            }

        // The three named stations must be among those found; further ones are allowed but fall
        // under the same price check.
        Assert.Subset(prices.Keys.ToHashSet(), new HashSet<string> { "car_service", "tire_changer", "trash_factory" });
        Assert.True(prices.Values.Distinct().Count() == 1, "tyre prices per point: " + string.Join(", ", prices.Select(p => $"{p.Key} {p.Value}")));
    }
}
