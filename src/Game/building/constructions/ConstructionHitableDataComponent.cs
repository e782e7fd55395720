using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Constructions;

/// <summary>What a piece is made of for hits and whether hits on it show the damage notice.</summary>
public sealed class ConstructionHitableDataComponent : EntityDataComponent
{
    public const string SledgehammerItemName = "sledgehammer";

    public HitableMaterialType HitableMaterialType { get; set; } = HitableMaterialType.Wood;

    public bool NeedShowDamage { get; set; } = true;

    public ConditionLogicComponent? Condition { get; set; }

    public BuildingPlotPartObjectLogicComponent? PartObject { get; set; }
}
