/*
 * Works out a plot's prices afresh on each request from the set of price objects in the economy
 * data component, and sends an event when that set changes.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Plots;

/// <summary>A plot's buy and sell prices: the template's, plus each standing object's value scaled and floored one by one.</summary>
public sealed class BuildingPlotEconomyLogicComponent : EntityLogicComponent
{
    public const string PriceChangedEvent = "building_plot_price_changed";

    private BuildingPlotEconomyDataComponent? data;

    private BuildingPlotEconomyDataComponent Data => data ??= Owner!.GetDataComponent<BuildingPlotEconomyDataComponent>()!;

    public override void OnRestore() => data = Owner!.GetDataComponent<BuildingPlotEconomyDataComponent>();

    public void AddPriceObject(IBuildingPlotPriceObject priceObject)
    {
        // The set refuses an object it already holds, so adding it twice neither counts it twice
        // nor sends a second event.
        if (Data.ActivePriceObjects.Add(priceObject)) SendEvent(PriceChangedEvent, null);
    }

    public void RemovePriceObject(IBuildingPlotPriceObject priceObject)
    {
        if (Data.ActivePriceObjects.Remove(priceObject)) SendEvent(PriceChangedEvent, null);
    }

    public int GetBuyPrice() => Sum(Data.DataTemplate.BuyPrice, BuildingPlotEconomyDataComponent.BuyPriceCoefficient);

    public int GetSellPrice() => Sum(Data.DataTemplate.SellPrice, BuildingPlotEconomyDataComponent.SellPriceCoefficient);

    private int Sum(int basePrice, float coefficient)
    {
        int total = basePrice;
        foreach (var priceObject in Data.ActivePriceObjects)
        {
            // Flooring each object apart gives less than flooring the sum: two objects worth 3 at
            // 1.2 are 3.6 each and add 3 + 3 = 6, not 7. The base price is not scaled.
            float scaled = priceObject.GetCurrentPrice() * coefficient;
            total += (int)MathF.Floor(scaled);
        }
        return total;
    }
}
