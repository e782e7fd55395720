using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Furniture;

/// <summary>A piece of furniture's hit settings; the crowbar takes it off at once.</summary>
public sealed class FurnitureHitableDataComponent : PlotPartHitableDataComponent
{
    public const string CrowbarItemName = "crowbar";
}
