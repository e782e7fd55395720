using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Constructions;

/// <summary>A piece's hit settings; the sledgehammer breaks it at once.</summary>
public sealed class ConstructionHitableDataComponent : PlotPartHitableDataComponent
{
    public const string SledgehammerItemName = "sledgehammer";
}
