/*
 * Maps each entity property block to what is needed to check and build it: its key, its class, the
 * fields it may hold and a delegate that constructs it. All is the hand-written table, and Keys is
 * derived from it once, when the type is initialised. Nothing is parsed here; a block comes into
 * being only when a caller invokes Read with a node and an owner text. To support a new block, add
 * one row to All, and Keys follows by itself.
 */
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Records;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Traffic.Records;

namespace Coastborne.Game.Core.Data.Templates;

/// <summary>
/// The property blocks an entity template may carry, in the order its block list is built, each with
/// its key, its reader and whether a shared default block exists for it.
/// </summary>
public static class EntityPropertyBlockTypes
{
    /// <param name="FieldKeys">The keys the block's object may hold; null for blocks whose members are names (inventories, prices).</param>
    public sealed record BlockType(string Key, Type Type, bool HasDefault, IReadOnlySet<string>? FieldKeys, Func<JsonNode, string, EntityProperties> Read);

    /// <summary>
    /// Row order is the order of an entity's block list, so moving a row changes that list. Within
    /// a row, the key, the typeof and the constructor call must name the same class, since the
    /// compiler does not compare them. Read gets the node that holds the block, not the block
    /// itself: EntityPropertiesConstructionDetail, for one, is also built from a whole item entry.
    /// The lambdas are static and cannot capture anything, so a block that needs its owner, such as
    /// the lootbox or the inventory, takes it as the second argument, and the others discard it.
    /// </summary>
    public static readonly IReadOnlyList<BlockType> All = new BlockType[]
    {
        new(EntityPropertiesAnimation.Key, typeof(EntityPropertiesAnimation), true, Fields("animations_timings"), static (p, _) => new EntityPropertiesAnimation(p)),
        new(EntityPropertiesItemHolderSpawn.Key, typeof(EntityPropertiesItemHolderSpawn), true, Fields("type", "items_to_spawn", "produce_per_spawn"), static (p, _) => new EntityPropertiesItemHolderSpawn(p)),
        new(EntityPropertiesLootbox.Key, typeof(EntityPropertiesLootbox), true, Fields("lootbox_data"), static (p, owner) => new EntityPropertiesLootbox(p, owner)),
        new(EntityPropertiesConversionRecipes.Key, typeof(EntityPropertiesConversionRecipes), true, Fields("template_name"), static (p, owner) => new EntityPropertiesConversionRecipes(p, owner)),
        new(EntityPropertiesFireConversionPower.Key, typeof(EntityPropertiesFireConversionPower), true, Fields("available_fuels"), static (p, _) => new EntityPropertiesFireConversionPower(p)),
        new(EntityPropertiesInteraction.Key, typeof(EntityPropertiesInteraction), true, Fields("base_interaction_time", "loop_interaction", "interaction_type", "tools_requirement", "interaction_fail_hint"), static (p, _) => new EntityPropertiesInteraction(p)),
        new(EntityPropertiesNotify.Key, typeof(EntityPropertiesNotify), true, Fields("localization_key"), static (p, _) => new EntityPropertiesNotify(p)),
        new(EntityPropertiesInventory.Key, typeof(EntityPropertiesInventory), true, null, static (p, owner) => new EntityPropertiesInventory(p, owner)),
        new(EntityPropertiesRenewable.Key, typeof(EntityPropertiesRenewable), true, null, static (p, _) => new EntityPropertiesRenewable(p)),
        new(EntityPropertiesHouseBuilding.Key, typeof(EntityPropertiesHouseBuilding), false, Fields("building_time"), static (p, _) => new EntityPropertiesHouseBuilding(p)),
        new(EntityPropertiesPetHouse.Key, typeof(EntityPropertiesPetHouse), true, Fields("pet_template_name"), static (p, _) => new EntityPropertiesPetHouse(p)),
        new(EntityPropertiesConstructionDetail.Key, typeof(EntityPropertiesConstructionDetail), true, Fields("construction_type", "construction_template_name", "common_applied_surface_item_name"), static (p, _) => new EntityPropertiesConstructionDetail(p)),
        new(BuildingPlotTemplate.Key, typeof(BuildingPlotTemplate), true, Fields("place_name", "cant_have_an_owner", "player_is_owner_by_default", "buy_price", "sell_price", "forbidden_items"), static (p, _) => new BuildingPlotTemplate(p)),
        new(EntityPropertiesElectricItem.Key, typeof(EntityPropertiesElectricItem), true, Fields("electric_part_type", "power", "fuel_consumption", "power_consumption", "volume"), static (p, _) => new EntityPropertiesElectricItem(p)),
        new(HealthProperties.Key, typeof(HealthProperties), true, Fields("max_health_points", "init_health_points"), static (p, owner) => new HealthProperties(p, owner)),
        new(ConditionProperties.Key, typeof(ConditionProperties), true, Fields("max_condition_points"), static (p, _) => new ConditionProperties(p)),
        new(EntityPropertiesPlacerDependentObject.Key, typeof(EntityPropertiesPlacerDependentObject), true, Fields("placer_type", "rotation_states"), static (p, _) => new EntityPropertiesPlacerDependentObject(p)),
        new(EntityPropertiesFurniture.Key, typeof(EntityPropertiesFurniture), true, Fields("line_raycast_layer", "bounds_raycast_layer", "is_furniture_surface", "max_count_on_building_plot", "required_surface"), static (p, _) => new EntityPropertiesFurniture(p)),
        new(EntityPropertiesDeliveryPackage.Key, typeof(EntityPropertiesDeliveryPackage), false, Fields("one_unit_distance_price"), static (p, _) => new EntityPropertiesDeliveryPackage(p)),
        new(EntityPropertiesBuyItems.Key, typeof(EntityPropertiesBuyItems), true, Fields("item_to_buy", "price"), static (p, _) => new EntityPropertiesBuyItems(p)),
        new(EntityPropertiesDoorTerminal.Key, typeof(EntityPropertiesDoorTerminal), true, Fields("notes"), static (p, _) => new EntityPropertiesDoorTerminal(p)),
        new(EntityPropertiesItemsPriceList.Key, typeof(EntityPropertiesItemsPriceList), false, null, static (p, _) => new EntityPropertiesItemsPriceList(p)),
        new(EntityPropertiesConversionPriceList.Key, typeof(EntityPropertiesConversionPriceList), false, null, static (p, _) => new EntityPropertiesConversionPriceList(p)),
        new(EntityPropertiesLifetime.Key, typeof(EntityPropertiesLifetime), true, Fields("lifetime_minutes"), static (p, _) => new EntityPropertiesLifetime(p)),
        new(EntityPropertiesNpc.Key, typeof(EntityPropertiesNpc), false, Fields("template_name"), static (p, _) => new EntityPropertiesNpc(p)),
        new(EntityPropertiesPlayerVehicle.Key, typeof(EntityPropertiesPlayerVehicle), true, Fields("vehicle_type", "sell_template"), static (p, _) => new EntityPropertiesPlayerVehicle(p)),
        new(EntityPropertiesResourceProducer.Key, typeof(EntityPropertiesResourceProducer), true, Fields("producer_template"), static (p, owner) => new EntityPropertiesResourceProducer(p, owner)),
        new(EntityPropertiesRespawnVehicle.Key, typeof(EntityPropertiesRespawnVehicle), true, Fields("price_per_unit"), static (p, _) => new EntityPropertiesRespawnVehicle(p)),
        new(EntityPropertiesRepairVehicle.Key, typeof(EntityPropertiesRepairVehicle), true, Fields("engine_repair_price_per_point", "suspension_repair_price_per_point"), static (p, _) => new EntityPropertiesRepairVehicle(p)),
        new(EntityPropertiesDailySell.Key, typeof(EntityPropertiesDailySell), true, Fields("money_limit", "cooldown_hours", "items_to_sell", "items_to_buy"), static (p, _) => new EntityPropertiesDailySell(p)),
        new(EntityPropertiesTrashFactory.Key, typeof(EntityPropertiesTrashFactory), true, Fields("garbage_price_per_unit"), static (p, _) => new EntityPropertiesTrashFactory(p)),
        new(EntityPropertiesTrashZone.Key, typeof(EntityPropertiesTrashZone), true, Fields("trash_volume", "cooldown_minutes"), static (p, _) => new EntityPropertiesTrashZone(p)),
        new(LocalSoundZoneProperties.Key, typeof(LocalSoundZoneProperties), true, Fields("play_random_clip", "fadeout_time", "sfx_list"), static (p, _) => new LocalSoundZoneProperties(p)),
    };

    /// <summary>
    /// Must stay below All. Static initialisers run in textual order and BuildKeys walks All, so if
    /// this field came first, All would still be null and the type would fail to initialise. It
    /// holds the block keys only; the fields allowed inside a block are in that row's FieldKeys.
    /// </summary>
    public static readonly IReadOnlySet<string> Keys = BuildKeys();

    /// <summary>
    /// Builds a separate set for each row, with exact comparison: Fields("notes") accepts "notes"
    /// but not "Notes". A field that a block class starts to read must be added to its row as well.
    /// Rows for blocks whose members are names pass null instead of calling this, because an empty
    /// set would mean that no member is allowed; code that uses FieldKeys has to test for null
    /// first.
    /// </summary>
    private static HashSet<string> Fields(params string[] keys) => new(keys, StringComparer.Ordinal);

    /// <summary>
    /// Collects the key of each row in All, so the set cannot drift from the table.
    /// </summary>
    private static HashSet<string> BuildKeys()
    {
        // Ordinal comparison, as in Fields, so a block key that differs only in case is not found.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Add ignores a key that is already there: two rows sharing a key would raise no error
        // here, and Keys would merely hold fewer entries than All.
        foreach (var block in All) keys.Add(block.Key);
        return keys;
    }
}
