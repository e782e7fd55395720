namespace Coastborne.Game.Building.Plots;

/// <summary>Something standing on a plot whose value adds to the plot's buy and sell prices.</summary>
public interface IBuildingPlotPriceObject
{
    int GetCurrentPrice();
}
