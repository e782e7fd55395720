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
    public sealed record BlockType(string Key, Type Type, bool HasDefault, Func<JsonNode, string, EntityProperties> Read);

    public static readonly IReadOnlyList<BlockType> All = new BlockType[]
    {
        new(EntityPropertiesAnimation.Key, typeof(EntityPropertiesAnimation), true, static (p, _) => new EntityPropertiesAnimation(p)),
        new(EntityPropertiesItemHolderSpawn.Key, typeof(EntityPropertiesItemHolderSpawn), true, static (p, _) => new EntityPropertiesItemHolderSpawn(p)),
        new(EntityPropertiesLootbox.Key, typeof(EntityPropertiesLootbox), true, static (p, owner) => new EntityPropertiesLootbox(p, owner)),
        new(EntityPropertiesConversionRecipes.Key, typeof(EntityPropertiesConversionRecipes), true, static (p, owner) => new EntityPropertiesConversionRecipes(p, owner)),
        new(EntityPropertiesFireConversionPower.Key, typeof(EntityPropertiesFireConversionPower), true, static (p, _) => new EntityPropertiesFireConversionPower(p)),
        new(EntityPropertiesInteraction.Key, typeof(EntityPropertiesInteraction), true, static (p, _) => new EntityPropertiesInteraction(p)),
        new(EntityPropertiesNotify.Key, typeof(EntityPropertiesNotify), true, static (p, _) => new EntityPropertiesNotify(p)),
        new(EntityPropertiesInventory.Key, typeof(EntityPropertiesInventory), true, static (p, _) => new EntityPropertiesInventory(p)),
        new(EntityPropertiesRenewable.Key, typeof(EntityPropertiesRenewable), true, static (p, _) => new EntityPropertiesRenewable(p)),
        new(EntityPropertiesHouseBuilding.Key, typeof(EntityPropertiesHouseBuilding), false, static (p, _) => new EntityPropertiesHouseBuilding(p)),
        new(EntityPropertiesPetHouse.Key, typeof(EntityPropertiesPetHouse), true, static (p, _) => new EntityPropertiesPetHouse(p)),
        new(EntityPropertiesConstructionDetail.Key, typeof(EntityPropertiesConstructionDetail), true, static (p, _) => new EntityPropertiesConstructionDetail(p)),
        new(BuildingPlotTemplate.Key, typeof(BuildingPlotTemplate), true, static (p, _) => new BuildingPlotTemplate(p)),
        new(EntityPropertiesElectricItem.Key, typeof(EntityPropertiesElectricItem), true, static (p, _) => new EntityPropertiesElectricItem(p)),
        new(HealthProperties.Key, typeof(HealthProperties), true, static (p, _) => new HealthProperties(p)),
        new(ConditionProperties.Key, typeof(ConditionProperties), true, static (p, _) => new ConditionProperties(p)),
        new(EntityPropertiesPlacerDependentObject.Key, typeof(EntityPropertiesPlacerDependentObject), true, static (p, _) => new EntityPropertiesPlacerDependentObject(p)),
        new(EntityPropertiesFurniture.Key, typeof(EntityPropertiesFurniture), true, static (p, _) => new EntityPropertiesFurniture(p)),
        new(EntityPropertiesDeliveryPackage.Key, typeof(EntityPropertiesDeliveryPackage), false, static (p, _) => new EntityPropertiesDeliveryPackage(p)),
        new(EntityPropertiesBuyItems.Key, typeof(EntityPropertiesBuyItems), true, static (p, _) => new EntityPropertiesBuyItems(p)),
        new(EntityPropertiesDoorTerminal.Key, typeof(EntityPropertiesDoorTerminal), true, static (p, _) => new EntityPropertiesDoorTerminal(p)),
        new(EntityPropertiesItemsPriceList.Key, typeof(EntityPropertiesItemsPriceList), false, static (p, _) => new EntityPropertiesItemsPriceList(p)),
        new(EntityPropertiesConversionPriceList.Key, typeof(EntityPropertiesConversionPriceList), false, static (p, _) => new EntityPropertiesConversionPriceList(p)),
        new(EntityPropertiesLifetime.Key, typeof(EntityPropertiesLifetime), true, static (p, _) => new EntityPropertiesLifetime(p)),
        new(EntityPropertiesNpc.Key, typeof(EntityPropertiesNpc), false, static (p, _) => new EntityPropertiesNpc(p)),
        new(EntityPropertiesPlayerVehicle.Key, typeof(EntityPropertiesPlayerVehicle), true, static (p, _) => new EntityPropertiesPlayerVehicle(p)),
        new(EntityPropertiesResourceProducer.Key, typeof(EntityPropertiesResourceProducer), true, static (p, owner) => new EntityPropertiesResourceProducer(p, owner)),
        new(EntityPropertiesRespawnVehicle.Key, typeof(EntityPropertiesRespawnVehicle), true, static (p, _) => new EntityPropertiesRespawnVehicle(p)),
        new(EntityPropertiesRepairVehicle.Key, typeof(EntityPropertiesRepairVehicle), true, static (p, _) => new EntityPropertiesRepairVehicle(p)),
        new(EntityPropertiesDailySell.Key, typeof(EntityPropertiesDailySell), true, static (p, _) => new EntityPropertiesDailySell(p)),
        new(EntityPropertiesTrashFactory.Key, typeof(EntityPropertiesTrashFactory), true, static (p, _) => new EntityPropertiesTrashFactory(p)),
        new(EntityPropertiesTrashZone.Key, typeof(EntityPropertiesTrashZone), true, static (p, _) => new EntityPropertiesTrashZone(p)),
        new(LocalSoundZoneProperties.Key, typeof(LocalSoundZoneProperties), true, static (p, _) => new LocalSoundZoneProperties(p)),
    };

    public static readonly IReadOnlySet<string> Keys = BuildKeys();

    private static HashSet<string> BuildKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var block in All) keys.Add(block.Key);
        return keys;
    }
}
