namespace Coastborne.Game.Building.Power;

/// <summary>The plot-part event the network's ends listen to: the object leaves its plot.</summary>
public static class PlotPartMessages
{
    public const string RemoveObjectFromPlot = "remove_object_from_plot";
}
