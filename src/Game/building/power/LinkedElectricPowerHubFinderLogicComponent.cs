using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>The hub named on the consumer's object template, for consumers the scene places beside their network.</summary>
public sealed class LinkedElectricPowerHubFinderLogicComponent : EntityLogicComponent, IElectricPowerHubFinder
{
    public ElectricPowerHubLogicComponent? Hub { get; set; }

    public ElectricPowerHubLogicComponent? FindHub() => Hub;
}
