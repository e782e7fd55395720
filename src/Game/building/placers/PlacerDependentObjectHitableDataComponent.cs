using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Placers;

/// <summary>A door's or window's hit settings; the crowbar takes it out of its opening at once.</summary>
public sealed class PlacerDependentObjectHitableDataComponent : PlotPartHitableDataComponent
{
    public const string CrowbarItemName = "crowbar";
}
