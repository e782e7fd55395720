using Coastborne.Game.Building.Records;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Plots;

/// <summary>The price objects standing on a plot and the template prices they add to.</summary>
public sealed class BuildingPlotEconomyDataComponent : EntityDataComponent
{
    public const float BuyPriceCoefficient = 1.4f;
    public const float SellPriceCoefficient = 1.2f;

    public BuildingPlotTemplate DataTemplate { get; private set; } = new(Core.Json.JsonNode.Null());

    /// <summary>A set: a plot restores thousands of pieces, each added once.</summary>
    public HashSet<IBuildingPlotPriceObject> ActivePriceObjects { get; } = new(ReferenceEqualityComparer.Instance);

    public override void Restore() => DataTemplate = Template?.GetProperty<BuildingPlotTemplate>() ?? DataTemplate;
}
