using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>Names the hub a consumer belongs to.</summary>
public interface IElectricPowerHubFinder : IEntityLogicInterface
{
    ElectricPowerHubLogicComponent? FindHub();
}
