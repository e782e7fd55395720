using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Constructions;

/// <summary>What a piece's value is read from: its template's price and its condition.</summary>
public sealed class ConstructionPriceDataComponent : EntityDataComponent
{
    public ConditionLogicComponent? Condition { get; set; }

    public ConstructionTemplate? ConstructionTemplate { get; set; }

    public BuildingPlotPartObjectLogicComponent? PartObject { get; set; }
}
