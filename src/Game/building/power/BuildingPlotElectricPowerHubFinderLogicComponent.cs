using Coastborne.Game.Building.Parts;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>The hub of the plot the consumer's entity belongs to.</summary>
public sealed class BuildingPlotElectricPowerHubFinderLogicComponent : EntityLogicComponent, IElectricPowerHubFinder
{
    public ElectricPowerHubLogicComponent? FindHub() =>
        Owner?.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.GetBuildingPlot()?.Owner?.GetLogicComponent<ElectricPowerHubLogicComponent>();
}
