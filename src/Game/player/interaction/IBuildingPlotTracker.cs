namespace Coastborne.Game.Player.Interaction;

/// <summary>The player's current building plot (the building subsystem's constructions manager implements it).</summary>
public interface IBuildingPlotTracker
{
    /// <summary>The plot the player stands on, or none.</summary>
    object? CurrentPlot { get; }

    /// <summary>The player owns the plot, or it cannot have an owner.</summary>
    bool CanBuild(object plot);

    /// <summary>The plot's entity, the parameter of "BuildingPlotPanel".</summary>
    object? EntityOf(object plot);
}
