using System.Numerics;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Barn;

/// <summary>The plot a barn serves, where its deliveries come out, and whether its doors stand open (not saved).</summary>
public sealed class BuildingPlotBarnDataComponent : EntityDataComponent
{
    public BuildingPlotLogicComponent? ParentBuildingPlotLogicComponent { get; set; }

    /// <summary>In the barn's own space.</summary>
    public Vector3 LocalSpawnPoint { get; set; }

    public bool DoorsOpened { get; set; }
}
