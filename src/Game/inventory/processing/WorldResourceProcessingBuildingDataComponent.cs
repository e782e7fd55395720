using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>The processing building's price lists, points and the values its panel shows (nothing saved).</summary>
public sealed class WorldResourceProcessingBuildingDataComponent : EntityDataComponent
{
    public Transform? SpawnResultPoint { get; set; }

    public Transform? UnexpectedObjectsSpawnPoint { get; set; }

    public int ObjectsInDoorArea { get; set; }

    /// <summary>Item name to soft-currency price per unit; empty when the template has no list.</summary>
    public Dictionary<string, int> ItemsPriceList { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Recipe name to soft-currency price per batch; empty when the template has no list.</summary>
    public Dictionary<string, int> ConversionPriceList { get; private set; } = new(StringComparer.Ordinal);

    public long SellValue { get; set; }

    public long ConversionPrice { get; set; }

    public override void OnInit()
    {
        string owner = Template?.Name ?? "processing building";
        var items = Template?.HasProperty<EntityPropertiesItemsPriceList>() == true ? Template.GetProperty<EntityPropertiesItemsPriceList>() : null;
        if (items is { IsSet: true }) ItemsPriceList = items.Prices;
        else Engine.Services.Log.Warning($"{owner}: no \"{EntityPropertiesItemsPriceList.Key}\" block; nothing sells");
        var conversions = Template?.HasProperty<EntityPropertiesConversionPriceList>() == true ? Template.GetProperty<EntityPropertiesConversionPriceList>() : null;
        if (conversions is { IsSet: true }) ConversionPriceList = conversions.Prices;
        else Engine.Services.Log.Warning($"{owner}: no \"{EntityPropertiesConversionPriceList.Key}\" block; converting is free");
    }
}
