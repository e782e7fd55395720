using Coastborne.Game.Building.Plots;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// A town plot draws from the city grid: its entity carries a connection of <see cref="CityConnectionCapacity"/>
/// feeding the plot's hub, and what it used since the last payment is a debt the plot panel shows.
/// </summary>
public static class TownPlotPower
{
    public const float CityConnectionCapacity = 500f;

    public static void Build(BuildingPlotLogicComponent plot)
    {
        var root = plot.SceneObject;
        var store = root.AddComponent<ElectricPowerSourceDataComponent>();
        store.FullPowerVolume = CityConnectionCapacity;
        store.RemainingPower = CityConnectionCapacity;
        var source = root.AddComponent<ElectricPowerSourceLogicComponent>();
        root.AddComponent<CityElectricPowerSourceControlLogicComponent>();
        root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
        root.AddComponent<ElectricPowerHubLogicComponent>();
    }
}
